namespace Steadfold;

/// <summary>The base of the simulation's authored records.</summary>
public abstract class CSData : Asset;
