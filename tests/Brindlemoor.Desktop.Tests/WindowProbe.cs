/*
 * Turns input, sound and text entry into log lines that can be read from outside the program.
 * OnStart subscribes to events and starts the sound, OnUpdate polls the rest, and quitting leaves
 * a setting instead of a line.
 */
namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// Runs inside the real program and logs what reaches it. The program finds it because this assembly lies beside it.
/// </summary>
public sealed class WindowProbe : Component
{
    private AudioHandle? _sound;
    private TextRequest? _request;

    /// <summary>
    /// Must be set before OnStart, which prepares it for playing.
    /// </summary>
    public AudioClip Clip { get; set; } = null!;

    protected override void OnStart()
    {
        Fingers.Tapped += finger => Log.Info($"tap at {finger.ScreenPosition.X},{finger.ScreenPosition.Y}");
        Screen.Resized += () => Log.Info($"resized to {Screen.Width}x{Screen.Height}");
        _sound = Audio.Get(Audio.Prepare(Clip, new Playback()));
        _sound.Play();
    }

    protected override void OnUpdate()
    {
        if (Host.Current.HasFocus && Fingers.PinchRatio < 1)
        {
            Log.Info("zooming in");
        }
        if (_sound is { IsPlaying: false })
        {
            Log.Info("sound ended");
            // Forgetting the sound keeps its end from being logged again on the next update; the
            // text request is dropped likewise.
            _sound = null;
        }
        if (Keys.WasPressed(Key.N))
        {
            _request = Host.Current.TextEntry.Open("Maud");
            Log.Info("asking");
        }
        if (_request is { Status: TextRequestStatus.Done })
        {
            Log.Info($"typed [{_request.Text}]");
            _request = null;
        }
    }

    protected override void OnAppQuit() => Host.Current.Settings.SetString("quit", "noticed");
}
