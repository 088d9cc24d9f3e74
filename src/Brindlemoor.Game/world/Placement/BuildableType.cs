namespace Steadfold;

/// <summary>What a <see cref="Buildable"/> lines up with.</summary>
public enum BuildableType
{
    Default = 0,
    Grid = 10,
    Snap = 20,
}
