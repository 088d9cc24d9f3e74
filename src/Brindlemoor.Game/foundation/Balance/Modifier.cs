/*
 * Computes a number from one modifier or a list of them. The list form of Apply adds the flat sum,
 * multiplies once by the summed additive percentages, then folds in each compounding one through
 * the single form, so where a flat entry stands among the percentages makes no difference.
 * Percentages are fractions: 0.25 means 25%. A null entry or an Invalid type changes nothing.
 */
using static System.FormattableString;

namespace Brindlemoor;

/// <summary>A change to a number: flat amounts count first, then summed percentages, then compounding ones.</summary>
public class Modifier
{
    public float value;
    public ModifierType type = ModifierType.Flat;

    public Modifier()
    {
    }

    public Modifier(float value, ModifierType type = ModifierType.Flat)
    {
        this.value = value;
        this.type = type;
    }

    public static float Apply(float value, Modifier? modifier) => modifier?.type switch
    {
        ModifierType.Flat => value + modifier.value,
        ModifierType.MultiplyAdditive or ModifierType.MultiplyMultiplicative => value * (1 + modifier.value),
        _ => value,
    };

    public static float Apply(float value, IReadOnlyList<Modifier?> modifiers)
    {
        // With 100, flat 10, additive 0.2 and 0.3 and compounding 0.1, the steps give 110, then
        // 165, then 181.5.
        value += Sum(modifiers, ModifierType.Flat);
        value *= 1 + Sum(modifiers, ModifierType.MultiplyAdditive);
        for (var i = 0; i < modifiers.Count; i++)
        {
            if (modifiers[i] is { type: ModifierType.MultiplyMultiplicative } modifier)
            {
                value = Apply(value, modifier);
            }
        }
        return value;
    }

    public override string ToString() => type switch
    {
        ModifierType.MultiplyMultiplicative => Invariant($"x{Percent(1 + value)}%"),
        ModifierType.MultiplyAdditive => Invariant($"+{Percent(value)}%"),
        _ => Invariant($"{value}"),
    };

    private static int Percent(float fraction) => (int)MathF.Round(fraction * 100);

    /// <summary>
    /// Adds up in double and rounds to float once, so many small amounts lose less. No match gives
    /// 0, which leaves either step of the caller neutral.
    /// </summary>
    private static float Sum(IReadOnlyList<Modifier?> modifiers, ModifierType type)
    {
        double sum = 0;
        for (var i = 0; i < modifiers.Count; i++)
        {
            if (modifiers[i] is { } modifier && modifier.type == type)
            {
                sum += modifier.value;
            }
        }
        return (float)sum;
    }
}
