using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A mood modifier, and whether it is the one that hurts most.</summary>
public readonly record struct MoodModInfoData(MoodMod MoodMod, bool Highlight);

/// <summary>One mood modifier in the villager panel.</summary>
public sealed class MoodModInfo : Component, IDataUI<MoodModInfoData>
{
    public Label ModValueText = null!;
    public Label ModNameText = null!;
    public float highlightMultiplier = 1.2f;

    // What the row shows, so that it is written again only when that changes. A furniture line is a fresh modifier
    // on every frame, so the row compares what the text is made from rather than the modifier itself.
    private Shown? _shown;

    public void UpdateData(MoodModInfoData data)
    {
        var mod = data.MoodMod;
        var shown = new Shown(
            mod.Value > 0, Maths.FloorToInt(mod.CappedValue), mod.DisplayName, mod.SnapshottedFurnitureMoodDescriptionKey,
            mod.SnapshottedFurnitureNameKey, mod.PetName, data.Highlight, highlightMultiplier,
            UIManager.Instance.FadedTextColor, Host.Current.Strings.Locale);
        if (_shown == shown)
        {
            return;
        }
        _shown = shown;
        var sign = mod.Value > 0 ? "+" : "";
        var value = $"{sign}{MoodManager.FormatMood(mod.CappedValue)}{InlineIcon.MOOD.Space}{PanelParts.MoodFace(mod.Value)}";
        PanelParts.ShowMoodLine(
            ModValueText, value, ModNameText, mod.LocalizedDisplayName, data.Highlight, highlightMultiplier);
    }

    private readonly record struct Shown(
        bool Positive,
        int Value,
        string Name,
        string? Comfort,
        string? Furniture,
        string? Pet,
        bool Highlight,
        float Scale,
        Color Faded,
        string Locale);
}
