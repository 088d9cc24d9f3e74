/*
 * Runs a modal pause: opening stops the game and locks the continue button, a timer unlocks it
 * after two seconds, and pressing it restores the earlier speed and destroys the popup.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A popup that pauses the game, and lets the player go on only after a moment.</summary>
public class EventPopup : UIPanel
{
    public const float timeBeforeContinue = 2;

    public Label TapToContinueText = null!;
    public Button ContinueButton = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Hiding instantly first makes Show start from the hidden state.
        Hide(instant: true);
        Show();
    }

    protected override void OnStart()
    {
        AllowContinue(false);
        ContinueButton.Clicked.SetListener(Continue);
        SpeedControls.Instance.SetSpeedPaused();
        Owner.Add<GameTimer>().Construct(() => AllowContinue(true), timeBeforeContinue, false);
    }

    private void AllowContinue(bool allowed)
    {
        TapToContinueText.Owner.Active = allowed;
        ContinueButton.Enabled = allowed;
    }

    private void Continue()
    {
        // Pairs with the pause set in OnStart.
        SpeedControls.Instance.ResumePreviousSpeed();
        Owner.Destroy();
    }
}
