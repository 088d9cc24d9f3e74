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

    public void UpdateData(ComfortModItemData data)
    {
        var mod = data.ComfortMod;
        _type = mod.Type;
        var mood = MoodManager.FormatMood(Math.Min(mod.Value, mod.Max), showSign: true);
        var value = $"{mood}{InlineIcon.MOOD.Space} {InlineIcon.MOOD.Icon}";
        var description = mod.DisplayMax
            ? $"{mod.DisplayName}     ({Translator.Get("max_x_mood", MoodManager.FormatMood(mod.Max, showSign: true))})"
            : mod.DisplayName;
        PanelParts.ShowMoodLine(MoodValue, value, MoodDescription, description, data.Highlighted, highlightMultiplier);

        TrackButton.SetPipVisibility(TrackManager.Target.ShouldShowPip(data.Furniture, _type), false);
        TrackButton.Owner.Active =
            _type != ComfortModType.INVALID && TrackManager.Instance.ComfortTargets.ContainsKey(_type) && !mod.IsMaxed;
    }

    protected override void OnCreate() => TrackButton.SetListener(Track);

    private void Track()
    {
        TrackManager.Target = TrackManager.Instance.ComfortTargets[_type];
        UIManager.Instance.DefaultState();
        AnalyticsManager.LogEvent("track_comfort_mod", new EventParameter("comfort_mod_type", _type.ToString()));
    }
}
