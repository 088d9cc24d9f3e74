namespace Brindlemoor.Engine;

/// <summary>Stands in where there is no sound device: a clip lasts as long as it would, unheard.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public IVoice Play(AudioClip clip, bool loop, float gain) =>
        new Voice(loop ? double.PositiveInfinity : Clock.Elapsed + clip.Seconds) { Gain = gain };

    private sealed class Voice(double endTime) : IVoice
    {
        public float Gain { get; set; }

        public bool HasEnded => Clock.Elapsed >= endTime;

        public void Dispose()
        {
        }
    }
}
