namespace Brindlemoor.Engine;

/// <summary>Moves the target by a distance, to a point or to another transform.</summary>
public sealed class PositionFeedback : Feedback
{
    // Only the displacement is remembered, so that a layout may move the target while this plays.
    private Vector2 _applied;

    /// <summary>The distance to move, in the parent's space, when there is no destination.</summary>
    public Vector2 By { get; set; }

    /// <summary>A point in the parent's space to move to.</summary>
    public Vector2? Destination { get; set; }

    /// <summary>Something to move to, wherever it goes meanwhile. It outranks the other two.</summary>
    public Transform? DestinationTransform { get; set; }

    internal override void Capture(Transform target) => _applied = Vector2.Zero;

    internal override void Restore(Transform target) => Apply(target, 0);

    private protected override void Apply(Transform target, float amount)
    {
        var start = target.LocalPosition.XY() - _applied;
        _applied = (GoalOf(target) - start ?? By) * amount;
        target.LocalPosition = (start + _applied).WithZ(target.LocalPosition.Z);
    }

    private Vector2? GoalOf(Transform target)
    {
        if (!DestinationTransform.Exists())
        {
            return Destination;
        }
        var goal = DestinationTransform.Position;
        return (target.Parent?.ToLocal(goal) ?? goal).XY();
    }
}
