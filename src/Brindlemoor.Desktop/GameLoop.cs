namespace Brindlemoor.Desktop;

/// <summary>Runs and shows frames until the window is closed, a signal asks the game to quit or the display is lost.</summary>
internal sealed class GameLoop(GameWindow window, Speakers? speakers, QuitSignals signals)
{
    private const int FocusedFrameRate = 60;
    private const int MinimisedPollRate = 10;

    private readonly WindowEvents _events = new(window);
    private readonly FramePacer _pacer = new();
    private bool _isPaused;

    public void Run()
    {
        var host = Host.Current;
        window.Show();
        while (!_events.CloseRequested && !signals.Received && !DisplayLoss.Happened)
        {
            _events.Pump();
            host.HasFocus = window.HasFocus;
            SetPaused(window.IsMinimised);
            if (_isPaused)
            {
                // No time passes in the game, but what the pause set going, such as an upload, may still finish.
                Runtime.DeliverPosted();
                _pacer.Wait(MinimisedPollRate);
            }
            else
            {
                RunFrame();
                _pacer.Wait(host.HasFocus ? FocusedFrameRate : Math.Clamp(host.TargetFrameRate, 1, FocusedFrameRate));
            }
        }
    }

    private void RunFrame()
    {
        var size = window.PixelSize;
        Screen.Resize(size.X, size.Y);
        Screen.SetDpi(window.Dpi);
        Runtime.Step();
        window.SetTyping(Keys.IsTyping);

        // A fault in drawing must not end the game before it has saved.
        Runtime.Guard(static target => target.Draw(), window);
    }

    private void SetPaused(bool paused)
    {
        if (paused != _isPaused)
        {
            _isPaused = paused;
            speakers?.SetPaused(paused);
            Runtime.Pause(paused);
            Host.Current.Settings.Save();
        }
    }
}
