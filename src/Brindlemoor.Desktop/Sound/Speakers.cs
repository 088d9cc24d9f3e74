namespace Brindlemoor.Desktop;

/// <summary>The system's sound device. SDL mixes the voices and converts each to the device's format.</summary>
internal sealed unsafe class Speakers : IAudioDevice, IDisposable
{
    private readonly SDL_AudioDeviceID _device;

    private Speakers(SDL_AudioDeviceID device) => _device = device;

    /// <summary>Answers null on a machine that has no sound.</summary>
    public static Speakers? TryOpen()
    {
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            // Without a card only a sound server can help, and asking ALSA fills the terminal with its complaints.
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        return device == 0 ? null : new Speakers(device);
    }

    public IVoice Play(AudioClip clip, bool loop, float gain) =>
        new StreamingVoice(_device, clip.OpenReader(), loop, gain);

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioDevice(_device) : SDL_ResumeAudioDevice(_device);

    public void Dispose() => SDL_CloseAudioDevice(_device);
}
