/*
 * Turns the character's body, probes the floor layer around it, and passes animation and tool
 * calls to parts that may be absent. Facing is only a goal: SetFacing and FaceToward store it, and
 * UpdateRotation turns the transform towards it step by step. The grounded and fronted answers
 * stay as they were until the matching Detect method runs again.
 */
namespace Steadfold;

public partial class Character
{
    /// <summary>
    /// Equals a turn of about 0.16 degrees. Below that, UpdateRotation snaps to the goal, which
    /// keeps it from dividing by an angle near zero.
    /// </summary>
    private const float NegligibleTurnDot = 0.999999f;

    public bool RotationEnabled;
    public float rotate_speed = 250;
    public float front_detect_dist = 0.5f;
    public float ground_detect_dist = 0.1f;
    public int ground_layer = Layers.Mask(Layers.Floor);

    private Vector3 facing;
    private bool is_grounded;
    private bool is_fronted;

    /// <summary>How much faster than normal the body's own movements play.</summary>
    public float MotionSpeed => TheGame.Get().GetSpeedMultiplier() * GetBonusMult(BonusType.MoveSpeed);

    private Vector3 RayOrigin => Transform.Position + Vector3.UnitY;

    public Vector3 GetFacing() => facing;

    public void SetFacing(Vector3 dir) => facing = dir;

    /// <summary>
    /// Dropping the height difference keeps the body upright when the point is higher or lower.
    /// </summary>
    public void FaceToward(Vector3 pos) => facing = ((pos - Transform.Position) with { Y = 0 }).Normalized();

    public void UpdateRotation()
    {
        // A positive pitch tips the forward axis down, so the sign is flipped to make an upward
        // facing look up.
        var pitch = -MathF.Atan2(facing.Y, float.Hypot(facing.X, facing.Z));
        var goal = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(facing.X, facing.Z), pitch, 0);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        var dot = MathF.Abs(Quaternion.Dot(Transform.Rotation, goal));
        if (dot > NegligibleTurnDot)
        {
            Transform.Rotation = goal;
            return;
        }
        var step = rotate_speed * Maths.RadiansPerDegree * Clock.Delta * MotionSpeed;
        // The angle left is twice the arc cosine of the dot. At 250 degrees a second, a delta of
        // 0.02 and a MotionSpeed of 1, the step is 5 degrees, or 5/90 of a quarter turn. The cap
        // at 1 prevents overshoot.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, MathF.Min(1, step / (2 * MathF.Acos(dot))));
    }

    public bool IsGrounded() => is_grounded;

    public bool IsFronted() => is_fronted;

    /// <summary>
    /// The ray starts one unit above the character's position, so the added 1 makes
    /// ground_detect_dist count from that position.
    /// </summary>
    public void DetectGrounded() =>
        is_grounded = PhysicsTool.DetectGround(Transform, RayOrigin, ground_detect_dist + 1, ground_layer);

    public void DetectFronted() =>
        is_fronted = PhysicsTool.RaycastCollisionLayer(
            RayOrigin, facing.Normalized() * front_detect_dist, ground_layer, out _);

    public bool IsCustomAnim() => anim?.IsCustomAnim() ?? false;

    public void PlayAnim(string id) => anim?.PlayAnim(id);

    public void Animate(string id, bool active) => anim?.Animate(id, active);

    public void StopAnimate() => anim?.StopAnimate();

    public void ShowTool(GroupData? group) => equip?.ShowTool(group);

    public void HideTool(GroupData group) => equip?.HideTool(group);

    public void HideTools() => equip?.HideTools();
}
