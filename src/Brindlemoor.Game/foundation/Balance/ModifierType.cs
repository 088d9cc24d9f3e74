namespace Brindlemoor;

/// <summary>How a <see cref="Modifier"/> combines with the value and with other modifiers.</summary>
public enum ModifierType
{
    Invalid = 0,
    Flat = 1,
    MultiplyAdditive = 2,
    MultiplyMultiplicative = 3,
}
