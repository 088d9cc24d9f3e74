using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A comfort modifier of a piece of furniture, and whether none hurts more.</summary>
public readonly record struct ComfortModItemData(ComfortMod ComfortMod, bool Highlighted, Furniture Furniture);

/// <summary>One comfort modifier in the furniture panel, with a button that shows how to improve it.</summary>
public sealed class ComfortModItem : Component, IDataUI<ComfortModItemData>
{
    public Label MoodValue = null!;
    public Label MoodDescription = null!;
    public SmallButton TrackButton = null!;
    public float highlightMultiplier = 1.2f;

    private ComfortModType _type;

    // The row is filled on every frame; its two texts are written again only when what they show has changed.
    private CachedText<(float Mood, bool Highlighted, float Scale, Color Faded)> _value;
    private CachedText<(string Name, bool DisplayMax, float Max, bool Highlighted, float Scale, Color Faded)> _cause;

    public void UpdateData(ComfortModItemData data)
    {
        var mod = data.ComfortMod;
        _type = mod.Type;
        var faded = UIManager.Instance.FadedTextColor;
        MoodValue.Text = _value.For(
            (Math.Min(mod.Value, mod.Max), data.Highlighted, highlightMultiplier, faded),
            static shown => PanelParts.MoodValueLine(ValueText(shown.Mood), shown.Highlighted, shown.Scale));
        MoodDescription.Text = _cause.For(
            (mod.DisplayName, mod.DisplayMax, mod.Max, data.Highlighted, highlightMultiplier, faded),
            static shown => PanelParts.MoodCauseLine(CauseText(shown), shown.Highlighted, shown.Scale));

        TrackButton.SetPipVisibility(TrackManager.Target.ShouldShowPip(data.Furniture, _type), false);
        TrackButton.Owner.Active =
            _type != ComfortModType.INVALID && TrackManager.Instance.ComfortTargets.ContainsKey(_type) && !mod.IsMaxed;
    }

    protected override void OnCreate() => TrackButton.SetListener(Track);

    private static string ValueText(float mood) =>
        $"{MoodManager.FormatMood(mood, showSign: true)}{InlineIcon.MOOD.Space} {PanelParts.MoodFace(mood)}";

    private static string CauseText((string Name, bool DisplayMax, float Max, bool, float, Color) shown) =>
        shown.DisplayMax
            ? $"{shown.Name}     ({Translator.Get("max_x_mood", MoodManager.FormatMood(shown.Max, showSign: true))})"
            : shown.Name;

    private void Track()
    {
        TrackManager.Target = TrackManager.Instance.ComfortTargets[_type];
        UIManager.Instance.DefaultState();
        AnalyticsManager.LogEvent("track_comfort_mod", new EventParameter("comfort_mod_type", _type.ToString()));
    }
}
