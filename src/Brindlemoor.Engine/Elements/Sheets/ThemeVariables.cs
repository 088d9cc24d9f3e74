/*
 * Reflects once over Theme's public static fields and writes each float or colour as CSS text,
 * which SheetReader copies as its starting variables.
 */
using System.Reflection;

namespace Brindlemoor.Engine.Elements;

/// <summary>The theme's colours and measures as sheets see them: <c>Theme.CardEdge</c> is "var(--card-edge)".</summary>
internal static class ThemeVariables
{
    public static readonly IReadOnlyDictionary<string, string> All = typeof(Theme)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (Name: "--" + StyleValues.Hyphenated(field.Name), Value: Write(field.GetValue(null))))
        .Where(variable => variable.Value is not null)
        .ToDictionary(variable => variable.Name, variable => variable.Value!);

    /// <summary>
    /// Null drops a field of another type. The invariant format keeps the decimal point that
    /// StyleValues expects.
    /// </summary>
    private static string? Write(object? value) => value switch
    {
        float pixels => FormattableString.Invariant($"{pixels}px"),
        Color color => color.ToString(),
        _ => null,
    };
}
