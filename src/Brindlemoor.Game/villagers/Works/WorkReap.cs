namespace Steadfold;

/// <summary>A marker without behaviour: reaping belongs to <see cref="WorkPlant"/>.</summary>
public class WorkReap : Component;
