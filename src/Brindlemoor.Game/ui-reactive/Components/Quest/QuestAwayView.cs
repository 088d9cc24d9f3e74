/*
 * Fills the away block of a quest section: portrait, return icon and a timer that a subscription
 * keeps current. Show and Hide both end in SetDeadline, which calls RestartCountdown only when the
 * deadline changed or nothing is counting. The block's attach and detach events call it too, and
 * _deadline outlives a detachment, so the count can resume from it.
 */
using Brindlemoor.Engine.Elements;
using R3;

namespace Gromkin.UI;

/// <summary>The part of a quest section that counts down to a villager's return, while it is in a document.</summary>
internal sealed class QuestAwayView
{
    // Looked up once for the run, also when the sheet lacks it, so that a missing icon is reported once.
    private static Sprite? _returnSprite;
    private static bool _returnSpriteResolved;

    private readonly Element _block;
    private readonly VillagerPortrait _portrait;
    private readonly Element _returnIcon;
    private readonly Label _timer;
    private IDisposable? _countdown;
    private double _deadline;

    static QuestAwayView() => Statics.OnReset(() => (_returnSprite, _returnSpriteResolved) = (null, false));

    public QuestAwayView(Element section)
    {
        _block = section.Require<Element>("labor-away");
        _portrait = section.Require<VillagerPortrait>("away-villager");
        _returnIcon = section.Require<Element>("away-return");
        _timer = section.Require<Label>("away-timer");
        _block.On<AttachedEvent>(_ => RestartCountdown());
        _block.On<DetachedEvent>(_ => RestartCountdown());
    }

    private static Sprite? ReturnSprite
    {
        get
        {
            if (!_returnSpriteResolved)
            {
                (_returnSprite, _returnSpriteResolved) = (InlineIconSprites.Get(InlineIconType.Return), true);
            }
            return _returnSprite;
        }
    }

    public void Show(in QuestSectionData data)
    {
        _block.Shown = true;
        _portrait.SetSprite(data.AwayVillagerSprite);
        _returnIcon.Style.Image = ReturnSprite;
        // Set before SetDeadline, so that a countdown started there writes over this text and not
        // the reverse. Without a countdown this text stays.
        _timer.Text = data.AwayTimerText;
        SetDeadline(data.AwayDeadlineRealTime);
    }

    public void Hide()
    {
        _block.Shown = false;
        SetDeadline(0);
    }

    private void SetDeadline(double deadline)
    {
        // The same deadline leaves a running countdown alone. With none running it tries again,
        // because the block may have had no document, or the game may not have existed, the last
        // time.
        if (deadline != _deadline || _countdown is null)
        {
            _deadline = deadline;
            RestartCountdown();
        }
    }

    private void RestartCountdown()
    {
        _countdown?.Dispose();
        _countdown = null;
        if (_deadline > 0 && _block.Document is not null && TheGame.Get().OrNull() is { } game)
        {
            _countdown = game.RealTime.SecondsRemaining(_deadline)
                .Subscribe(seconds => _timer.Text = CountdownFormat.Format(seconds));
        }
    }
}
