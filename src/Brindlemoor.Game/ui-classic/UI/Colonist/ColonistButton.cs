/*
 * Shows one colonist and refreshes itself by passing its stored data back to UpdateData on every
 * update. Each pass shows a countdown if the colonist has a return time, otherwise the mood. Both
 * write to the same label, and go through Changes first so that the text is formatted only when
 * its whole number or its kind differs from the last one.
 */
using Brindlemoor.Engine.Canvas;
using Gromkin.UI;

namespace Brindlemoor;

/// <summary>The villager of a button, and whether the tutorial points at it.</summary>
public readonly record struct ColoinstButtonData(Colonist Colonist, bool ShowPip);

/// <summary>A villager's portrait with their mood, or the time until they return. A press selects them.</summary>
public class ColonistButton : PipPanel, IDataUI<ColoinstButtonData>
{
    public static readonly Color AbsentPortraitColor = new(0.55f, 0.55f, 0.55f);

    public Label MoodText = null!;
    public Label? NameText;
    public Picture CharacterImage = null!;
    public DirectionPip DirectionPip = null!;

    private ColoinstButtonData _data;
    /// <summary>
    /// Null until the first text is written, so the first comparison reports a change. Presence is
    /// part of the key because a mood of 12 and a countdown of 12 seconds need different texts.
    /// </summary>
    private (bool Present, double Number)? _shown;

    public void UpdateData(ColoinstButtonData data)
    {
        var colonist = data.Colonist;
        // Also covers updates that come before any data is set, when the stored colonist is null.
        if (!colonist.Exists())
        {
            return;
        }
        _data = data;

        var present = colonist.IsPresent;
        DirectionPip.Owner.Active = present;
        CharacterImage.Color = present ? Color.White : AbsentPortraitColor;
        if (colonist.ReturnsAtRealTime is { } returnTime)
        {
            ShowCountdown(CountdownFormat.RemainingSeconds(returnTime));
        }
        else
        {
            ShowMood(colonist.Require<ColonistMood>());
        }

        NameText?.Text = colonist.Fx.Name;
        CharacterImage.Sprite = colonist.Fx.CharacterSprite;
        SetPipVisibility(data.ShowPip);
        Show();
    }

    public void OnClick()
    {
        UIRoot.Context?.UIStateManager.Select(_data.Colonist.Require<Selectable>(), InfoPanelType.INVALID);
        TutorialManager.Instance.Complete(Tutorial.ColonistButton);
    }

    protected override void OnUpdate() => UpdateData(_data);

    private void ShowMood(ColonistMood mood)
    {
        if (Changes(present: true, Math.Floor(mood.CurrentMood)))
        {
            MoodText.Text = MoodManager.FormatMood(mood.CurrentMood);
        }
        // Kept outside the test above, since the direction can turn while the whole mood stays the
        // same.
        DirectionPip.UpdateData(mood.Direction);
    }

    private void ShowCountdown(double seconds)
    {
        // Rounds up, so 9.8 and 9.1 seconds share the key 10 and the text is rewritten about once
        // a second.
        if (Changes(present: false, Math.Ceiling(seconds)))
        {
            MoodText.Text = $"{CountdownFormat.Format(seconds)} {InlineIcon.RETURN.Icon}";
        }
    }

    /// <summary>Notes what the text stands for, and tells whether it has to be written anew.</summary>
    private bool Changes(bool present, double number)
    {
        var changed = _shown != (present, number);
        _shown = (present, number);
        return changed;
    }
}
