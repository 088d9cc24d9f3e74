namespace Brindlemoor;

/// <summary>A step that starts by itself after so many seconds of play.</summary>
[Saved(nameof(Tutorial), nameof(ActivatesAtPlayTime))]
public record struct TimedTutorial(Tutorial Tutorial, float ActivatesAtPlayTime);
