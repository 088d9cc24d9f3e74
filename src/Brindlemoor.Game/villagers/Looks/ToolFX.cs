/*
 * Moves the tool in a character's hand between a rest pose, a requested pose and the pose a work
 * cycle calls for. BeginSwinging hooks a SwingTracker; OnUpdate then samples the two curves at the
 * tracker's phase, while its OnHit event plays the feedbacks. StopSwinging unhooks it and blends
 * back to rest. Every pose ends in Apply, which alone turns and lifts the tool and records the
 * pose that the next blend starts from. OnCreate has to run first, as it takes the rest pose from
 * the tool's placement.
 */
namespace Brindlemoor;

/// <summary>Swings the tool in a character's hand in time with its work, and shows each hit.</summary>
[UpdateOrder(50)]
public class ToolFX : Component
{
    /// <summary>
    /// SwingRotationDegrees scales these values: 0.65 at phase 0 gives -90 + 0.65 * 135, about -2
    /// degrees, and 0 at HitFraction gives the full -90.
    /// </summary>
    public Curve SwingRotationCurve = new(
        new(0, 0.6500015f, -0.09981196f, -0.09981196f),
        new(0.3441667f, 0.94764274f, 0.66195136f, 0.66195136f),
        new(0.45f, 0.9999992f),
        new(0.6f, 0.14999056f, -6.42468f, -6.42468f),
        new(SwingTracker.HitFraction, 0),
        new(1, 0.65000474f));

    /// <summary>The rotations at the curve's values 0 and 1.</summary>
    public Vector2 SwingRotationDegrees = new(-90, 45);

    /// <summary>
    /// Values may pass 1 because float.Lerp does not clamp: 1.4 gives -0.37 + 1.4 * 0.242, about
    /// -0.031, higher than SwingHeightRange.Y.
    /// </summary>
    public Curve SwingHeightCurve = new(
        new(0, 1.0013913f, -0.09981196f, -0.09981196f),
        new(0.3526454f, 1.3308723f, 1.435288f, 1.435288f),
        new(0.45f, 1.3999996f),
        new(SwingTracker.HitFraction, 0),
        new(1, 1.000006f));

    /// <summary>The heights at the curve's values 0 and 1.</summary>
    public Vector2 SwingHeightRange = new(-0.37f, -0.128f);

    public float PoseBlendDuration = 0.18f;
    public float PoseBlendMaxCycleFraction = 0.5f;
    public SpriteRenderer ToolSpriteRenderer = null!;
    public FeedbackPlayer ToolSwingFeedbacks = null!;
    public Transform SwingParticleTarget = null!;

    private float _initialToolAngle;
    private SwingTracker? _tracker;
    private ToolPose _restPose;
    private ToolPose _requestedPose;
    private ToolPose _currentPose;
    private ToolPose _blendFrom;
    private float _blendElapsed;
    private float _blendDuration;

    public bool IsSwinging => _tracker is { IsSwinging: true };

    /// <summary>
    /// Worked out anew at each read, so a blend into a swing follows the moving pose and meets it
    /// without a jump.
    /// </summary>
    private ToolPose DesiredPose => _tracker is { IsSwinging: true } ? SampleSwingPose(_tracker.CyclePhase) : _requestedPose;

    public ToolPose SampleSwingPose(float cyclePhase) => new(
        float.Lerp(SwingRotationDegrees.X, SwingRotationDegrees.Y, SwingRotationCurve.Evaluate(cyclePhase)),
        float.Lerp(SwingHeightRange.X, SwingHeightRange.Y, SwingHeightCurve.Evaluate(cyclePhase)));

    /// <summary>
    /// Keeps the blend within a share of the cycle: a period of 0.2 s gives 0.1 s, one of 1 s gives
    /// 0.18 s. An infinite period, meaning no tracker, gives the full duration.
    /// </summary>
    public float BlendDuration(float periodSeconds) =>
        float.IsFinite(periodSeconds) ? MathF.Min(PoseBlendDuration, PoseBlendMaxCycleFraction * periodSeconds) : PoseBlendDuration;

    public void BeginSwinging(SwingTracker tracker, ActionFXData fx, Transform character, Transform target)
    {
        // Unhooks any earlier tracker first; otherwise its hits would go on playing feedbacks
        // here.
        StopSwinging();
        _tracker = tracker;
        tracker.OnHit += OnSwingHit;
        PlaceParticles(fx, character.Position, target.Position);
        BeginBlend(BlendDuration(tracker.CurrentPeriodSeconds));
    }

    public void StopSwinging()
    {
        // Read before the tracker is dropped, since the blend back to rest depends on its period.
        var period = _tracker?.CurrentPeriodSeconds ?? float.PositiveInfinity;
        _tracker?.OnHit -= OnSwingHit;
        _tracker = null;
        ToolSwingFeedbacks.Stop();
        RequestRestPose(BlendDuration(period));
    }

    public void ApplyActionFX(ActionFXData fx) => ToolSpriteRenderer.Sprite = fx.GetToolSprite();

    public void ClearActionFX()
    {
        ToolSpriteRenderer.Sprite = null;
        RequestRestPose(0);
    }

    public void OnSwingHit() => ToolSwingFeedbacks.Play();

    public void RequestPose(float rotationDegrees, float localHeight, float duration)
    {
        // During a swing DesiredPose ignores this value, and StopSwinging later replaces it with
        // the rest pose.
        _requestedPose = new(rotationDegrees, localHeight);
        BeginBlend(duration);
    }

    public void RequestRestPose(float duration) => RequestPose(_restPose.RotationDegrees, _restPose.Height, duration);

    protected override void OnCreate()
    {
        var tool = ToolSpriteRenderer.Transform;
        _initialToolAngle = tool.Angle;
        // The rotation is an offset from _initialToolAngle, so rest is 0, while the height is the
        // tool's own local Y.
        _restPose = _requestedPose = _currentPose = _blendFrom = new(0, tool.LocalPosition.Y);
        ToolSwingFeedbacks.DurationMultiplier = 1;
    }

    protected override void OnUpdate()
    {
        if (_tracker is { IsSwinging: false })
        {
            StopSwinging();
        }
        if (_blendDuration > 0)
        {
            AdvanceBlend();
        }
        else if (IsSwinging)
        {
            Apply(DesiredPose);
        }
    }

    private void PlaceParticles(ActionFXData fx, Vector3 from, Vector3 to)
    {
        ToolSwingFeedbacks.Particles?.Template = fx.ParticleTemplate;
        var side = (to - from).XY().ClosestCardinal();
        // Points from the target back towards the character: a target straight up, side (0, 1),
        // gives -90 degrees.
        SwingParticleTarget.Angle = fx.RotateToTarget ? float.RadiansToDegrees(MathF.Atan2(-side.Y, -side.X)) : 0;
        SwingParticleTarget.Position = from + (side * World.Instance.CellSize * fx.ParticleDistanceFactor).WithZ();
    }

    private void BeginBlend(float duration)
    {
        _blendElapsed = 0;
        // Starting from the pose last applied keeps a blend that interrupts another from jumping.
        _blendFrom = _currentPose;
        _blendDuration = MathF.Max(duration, 0);
        if (_blendDuration == 0)
        {
            Apply(DesiredPose);
        }
    }

    private void AdvanceBlend()
    {
        _blendElapsed += Clock.Delta;
        var t = Maths.Clamp01(_blendElapsed / _blendDuration);
        if (t >= 1)
        {
            _blendDuration = 0;
        }
        // Smoothstep eases both ends: t = 0.25 gives 0.0625 * 2.5, about 0.16. At t = 1 it lands
        // exactly on DesiredPose.
        Apply(ToolPose.Lerp(_blendFrom, DesiredPose, t * t * (3 - 2 * t)));
    }

    private void Apply(ToolPose pose)
    {
        _currentPose = pose;
        var tool = ToolSpriteRenderer.Transform;
        tool.Angle = _initialToolAngle + pose.RotationDegrees;
        tool.LocalPosition = tool.LocalPosition with { Y = pose.Height };
    }
}
