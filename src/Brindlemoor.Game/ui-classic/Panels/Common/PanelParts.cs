using System.Globalization;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Small pieces of drawing that several info panels share.</summary>
internal static class PanelParts
{
    /// <summary>The alpha of a villager's row while the villager is on a journey.</summary>
    public const float ABSENT_ALPHA = 0.4f;

    /// <summary>The frowning face of the inline icon sheet, which stands after the icons that texts name.</summary>
    private const int FrownSpriteIndex = 20;

    private static readonly Color HighlightColor = new(0, 0, 0, 1);

    private static readonly string Frown = $"<sprite={FrownSpriteIndex}>";

    private static CultureInfo Culture => CultureInfo.GetCultureInfo(Host.Current.Strings.Locale);

    public static string Format(string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>A word that the string table keeps in lower case for use within a line, made to head one.</summary>
    public static string AsHeading(string word) =>
        word.Length == 0 ? word : string.Concat(word[..1].ToUpper(Culture), word.AsSpan(1));

    public static string LevelText(int level) => Translator.Get("lv_x", Format("{0}", level));

    public static string AwayText(double secondsLeft) =>
        $"{CountdownFormat.Format(secondsLeft)} {InlineIcon.RETURN.Icon}";

    public static double SecondsUntilReturn(Colonist villager) =>
        CountdownFormat.RemainingSeconds(villager.ReturnsAtRealTime ?? 0);

    /// <summary>The face beside a change of mood: the mood's own smile for a gain, a frown for a loss.</summary>
    public static string MoodFace(float change) => change < 0 ? Frown : InlineIcon.MOOD.Icon;

    /// <summary>Writes a mood effect and its cause; the one that hurts most is darker and larger.</summary>
    public static void ShowMoodLine(
        Label valueText, string value, Label causeText, string cause, bool highlight, float scale)
    {
        valueText.Text = MoodValueLine(value, highlight, scale);
        causeText.Text = MoodCauseLine(cause, highlight, scale);
    }

    /// <summary>The effect half of a mood line, as <see cref="ShowMoodLine"/> writes it.</summary>
    public static string MoodValueLine(string value, bool highlight, float scale) =>
        value.Recolor(MoodLineColor(highlight)).Resize(scale);

    /// <summary>The cause half of a mood line, as <see cref="ShowMoodLine"/> writes it.</summary>
    public static string MoodCauseLine(string cause, bool highlight, float scale) =>
        cause.Recolor(MoodLineColor(highlight)).Resize(highlight ? scale : 1);

    private static Color MoodLineColor(bool highlight) => highlight ? HighlightColor : UIManager.Instance.FadedTextColor;

    /// <summary>Fills a fixed set of rows from the front and switches off those left over.</summary>
    public static void FillSlots<TRow, TData>(List<TRow> slots, IReadOnlyList<TData> records)
        where TRow : Component, IDataUI<TData>
    {
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].Owner.Active = i < records.Count;
            if (i < records.Count)
            {
                slots[i].UpdateData(records[i]);
            }
        }
    }

    /// <summary>Opens another panel of the object, by way of the selection.</summary>
    public static void SelectAs(Component? target, InfoPanelType type)
    {
        if (target.Exists())
        {
            Gromkin.UI.UIRoot.Context!.UIStateManager.Select(target.Require<Selectable>(), type);
        }
    }
}
