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

    public void UpdateData(MoodModInfoData data)
    {
        var mod = data.MoodMod;
        var sign = mod.Value > 0 ? "+" : "";
        var value = $"{sign}{MoodManager.FormatMood(mod.CappedValue)}{InlineIcon.MOOD.Space}{InlineIcon.MOOD.Icon}";
        PanelParts.ShowMoodLine(
            ModValueText, value, ModNameText, mod.LocalizedDisplayName, data.Highlight, highlightMultiplier);
    }
}
