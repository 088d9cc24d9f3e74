using NVorbis;

namespace Brindlemoor.Engine;

/// <summary>A song or a sound: an Ogg Vorbis file that is decoded while it plays.</summary>
[AssetFile(".ogg")]
public sealed class AudioClip : Asset
{
    private float? _seconds;

    public float Seconds => _seconds ??= Measure();

    /// <summary>Starts a decoder of its own at the beginning of the clip.</summary>
    public VorbisReader OpenReader() => new(SourceFile);

    private float Measure()
    {
        using var reader = OpenReader();
        return (float)reader.TotalTime.TotalSeconds;
    }
}
