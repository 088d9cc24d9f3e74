using System.Globalization;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>
/// The average mood that brings a villager, whether that is the last one, and whether the village's mood has already
/// reached it.
/// </summary>
public readonly record struct LockedColonistButtonData(float MoodRequired, bool IsFinal, bool Reached = false);

/// <summary>The slot of a villager who is still to come.</summary>
public class LockedColonistButton : Component, IDataUI<LockedColonistButtonData>
{
    public Label UnlockText = null!;
    public Picture Crown = null!;

    /// <summary>The padlock, which goes once the target is reached.</summary>
    public Picture? Padlock;

    /// <summary>The slot's own box: sunk while the target is out of reach, raised like a card once it is reached.</summary>
    public Picture? Frame;

    /// <summary>Takes clicks once the target is reached; before, the slot looks as ever and does nothing.</summary>
    public Button? Press;

    /// <summary>A reached target does what the mood button beside it does, which is what the hint of that moment asks.</summary>
    public void OnClick() => GetInParent<ColonistBar>()?.GetInChildren<MoodButton>()?.OnClick();

    public void UpdateData(LockedColonistButtonData data)
    {
        UnlockText.Text = Translator.Get("hud/locked_villager", data.MoodRequired.ToString(CultureInfo.InvariantCulture), InlineIcon.MOOD.Icon);
        Crown.Enabled = data.IsFinal;
        Padlock?.Enabled = !data.Reached;
        Frame?.Look = data.Reached ? Look.Card : Look.Well;
        Press?.Enabled = data.Reached;
    }
}
