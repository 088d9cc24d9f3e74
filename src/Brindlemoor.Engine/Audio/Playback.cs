namespace Brindlemoor.Engine;

/// <summary>How a prepared clip is played.</summary>
public sealed record Playback
{
    /// <summary>Music also follows <see cref="Audio.MusicVolume"/>.</summary>
    public bool IsMusic { get; init; }

    public float Volume { get; init; } = 1;

    public bool Loop { get; init; }

    public float FadeInSeconds { get; init; }

    /// <summary>Applies when the clip is stopped, not when it runs out.</summary>
    public float FadeOutSeconds { get; init; }
}
