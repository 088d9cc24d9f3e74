/*
 * Replaces bracketed codes in message text with the current event variables or a target's title.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Steadfold.Events;

/// <summary>Fills codes such as <c>[i:apples]</c> in a message with the events' variables.</summary>
public static partial class EventTool
{
    public static string ReplaceCodes(string text) => Code().Replace(text, match => GetCodeValue(match.Value));

    /// <summary>
    /// For [i:apples] with apples at 3, trimming and splitting give i and apples, and the result is
    /// 3. A code with an unknown letter becomes empty text, while brackets that the pattern does
    /// not match stay as written.
    /// </summary>
    public static string GetCodeValue(string code) => code.Trim('[', ']').Split(':') switch
    {
        ["i", var id] => SaveEventData.Get().GetCustomInt(id).ToString(CultureInfo.InvariantCulture),
        ["f", var id] => SaveEventData.Get().GetCustomFloat(id).ToString(CultureInfo.InvariantCulture),
        ["s", var id] => SaveEventData.Get().GetCustomString(id),
        ["t", var id] => EventManager.Get()?.GetTargetTitle(id) ?? "",
        _ => "",
    };

    [GeneratedRegex(@"\[\w:\w+\]")]
    private static partial Regex Code();
}
