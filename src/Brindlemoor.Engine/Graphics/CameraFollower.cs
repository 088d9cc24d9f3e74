namespace Brindlemoor.Engine;

/// <summary>Glides after a target and carries the main camera along. It may share the camera's object.</summary>
public sealed class CameraFollower : Component
{
    /// <summary>Closer than this many cells, the glide ends, so that a resting view is perfectly still.</summary>
    private const float ArrivalDistance = 0.001f;

    private bool _isLeading;

    public Transform? Target { get; set; }

    /// <summary>The zoom that the camera is given: half the height of the view, in cells.</summary>
    public float HalfHeight
    {
        get;
        set
        {
            field = value;
            if (_isLeading)
            {
                Lead();
            }
        }
    } = 7;

    /// <summary>The seconds in which about two thirds of the way are covered.</summary>
    public float SmoothTime { get; set; } = 0.06f;

    /// <summary>Jumps to the target at once.</summary>
    public void Snap() => Approach(1);

    protected override void OnEnable()
    {
        _isLeading = true;
        Lead();
    }

    protected override void OnDisable() => _isLeading = false;

    protected override void OnLateUpdate() => Approach(SmoothTime > 0 ? 1 - MathF.Exp(-Clock.Delta / SmoothTime) : 1);

    private void Approach(float share)
    {
        if (Target.Exists())
        {
            var goal = Target.Position;
            var next = Vector3.Lerp(Transform.Position, goal, share);
            Transform.Position = Vector3.Distance(next, goal) < ArrivalDistance ? goal : next;
        }
        Lead();
    }

    private void Lead()
    {
        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = Transform.Position;
            camera.HalfHeight = HalfHeight;
        }
    }
}
