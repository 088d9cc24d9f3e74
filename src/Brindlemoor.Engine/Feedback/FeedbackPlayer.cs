namespace Brindlemoor.Engine;

/// <summary>Plays small authored animations together on one object, in the world or on a canvas, in frame time.</summary>
public sealed class FeedbackPlayer : Component
{
    private Feedback[]? _feedbacks;
    private float _elapsed;

    /// <summary>What is animated; the player's own object when unset.</summary>
    public Transform? Target { get; set; }

    public ScaleFeedback? Scale { get; set; }

    public PositionFeedback? Position { get; set; }

    public RotationFeedback? Rotation { get; set; }

    public FadeFeedback? Fade { get; set; }

    public ParticleFeedback? Particles { get; set; }

    /// <summary>A factor on every duration and delay.</summary>
    public float DurationMultiplier { get; set; } = 1;

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    private Transform Subject => Target.Exists() ? Target : Transform;

    /// <summary>Stops, and takes the target's present state as its state at rest. The first play does so by itself.</summary>
    public void Initialize()
    {
        Stop();
        _feedbacks ??= [.. new Feedback?[] { Scale, Position, Rotation, Fade }.OfType<Feedback>()];
        foreach (var feedback in _feedbacks)
        {
            feedback.Capture(Subject);
        }
    }

    /// <summary>Plays from the start, even when already playing.</summary>
    public void Play()
    {
        if (_feedbacks == null)
        {
            Initialize();
        }
        _elapsed = 0;
        Particles?.Spawn(Subject);
        Show();
    }

    /// <summary>Cuts a play short and puts the target back at rest. What has played to its end stays as it ended.</summary>
    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }
        IsPlaying = false;
        foreach (var feedback in _feedbacks!)
        {
            feedback.Restore(Subject);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (IsPlaying)
        {
            _elapsed += Clock.Delta / Math.Max(DurationMultiplier, 0.001f);
            Show();
        }
    }

    private void Show()
    {
        IsPlaying = false;
        foreach (var feedback in _feedbacks!)
        {
            IsPlaying |= feedback.Show(Subject, _elapsed);
        }
    }
}
