namespace Brindlemoor.Engine;

/// <summary>Where sound goes.</summary>
public interface IAudioDevice
{
    IVoice Play(AudioClip clip, bool loop, float gain);
}

/// <summary>One clip sounding on a device. Disposing it silences it.</summary>
public interface IVoice : IDisposable
{
    float Gain { get; set; }

    bool HasEnded { get; }
}
