using System.Globalization;
using System.Text.RegularExpressions;
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Turns a text with inline icons into a run of text and icon elements.</summary>
internal static class SpriteTags
{
    public const string Opening = "<sprite=";

    private static readonly Regex SpriteTag = new("<sprite=([0-9]+)>", RegexOptions.Compiled);

    public static IEnumerable<string> Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Replaces a row's children with an icon for each tag and a label for each piece of the rest.</summary>
    public static void Fill(
        Element row,
        string text,
        Func<string, IEnumerable<string>> toPieces,
        string textClass,
        string iconClass,
        Action<string>? onBadTag = null)
    {
        row.Clear();
        var position = 0;
        foreach (Match tag in SpriteTag.Matches(text))
        {
            AddText(text[position..tag.Index]);
            position = tag.Index + tag.Length;
            if (int.TryParse(tag.Groups[1].ValueSpan, CultureInfo.InvariantCulture, out var index))
            {
                var icon = row.Add(new Element { Pickable = false }.WithClass(iconClass));
                icon.Style.Image = InlineIconSprites.GetBySpriteIndex(index);
            }
            else
            {
                onBadTag?.Invoke(tag.Value);
            }
        }
        AddText(text[position..]);

        void AddText(string run)
        {
            foreach (var piece in toPieces(run))
            {
                row.Add(new Label(piece) { Pickable = false }.WithClass(textClass));
            }
        }
    }
}
