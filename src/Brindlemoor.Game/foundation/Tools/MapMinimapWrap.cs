namespace Steadfold;

/// <summary>Marks the object that frames a minimap.</summary>
public class MapMinimapWrap : Component;
