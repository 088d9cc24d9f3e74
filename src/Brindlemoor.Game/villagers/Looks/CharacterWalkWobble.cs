namespace Brindlemoor;

/// <summary>Rocks, leans and bobs a walking figure, which has no frames of its own.</summary>
public class CharacterWalkWobble : Component
{
    private const float QuarterTurn = MathF.PI / 2;

    /// <summary>What tilts; the character's world sprites when unset.</summary>
    public Transform? wobble_target;

    public float wobble_angle = 6;
    public float wobble_lean = 0.08f;
    public float wobble_bob = 0.0354f;

    /// <summary>Radians of phase a second.</summary>
    public float wobble_speed = 10;

    /// <summary>The exponent that sharpens the triangle wave.</summary>
    public float wobble_snap = 1.35f;

    /// <summary>Degrees a second back to upright.</summary>
    public float return_speed = 60;

    public float wall_probe_margin = 0.1f;
    public float wall_fade_speed = 4;

    private Character character = null!;

    /// <summary>Set when the looks place the target themselves, so that offsets must go through them.</summary>
    private CharacterFX? fx;

    private Vector3 target_base_pos;
    private float phase;
    private float angle;
    private float swing;
    private float amplitude;
    private bool was_wobbling;
    private bool descending;
    private float lean_limit_pos = 1;
    private float lean_limit_neg = 1;

    /// <summary>The phase at which the wave has this tilt, so that a new walk takes it up without a jump.</summary>
    public float PhaseForAngle(float degrees)
    {
        if (wobble_angle <= 0 || wobble_snap <= 0)
        {
            return 0;
        }
        var rising = SignedPower(Maths.Clamp(degrees / wobble_angle, -1, 1), 1 / wobble_snap) * QuarterTurn;
        return Maths.Wrap(descending ? MathF.PI - rising : rising, MathF.Tau);
    }

    protected override void OnCreate()
    {
        character = Require<Character>();
        var looks = Get<CharacterFX>();
        wobble_target ??= looks?.WorldSprites;
        if (!wobble_target.Exists())
        {
            CrashLog.Error($"[CharacterWalkWobble.Awake] no wobble_target found on {Owner.Name}");
            return;
        }
        fx = wobble_target == looks?.WorldSprites ? looks : null;
        target_base_pos = wobble_target.LocalPosition;
    }

    protected override void OnDisable()
    {
        amplitude = 0;
        fx?.VisualOffset = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (!wobble_target.Exists() || TheGame.Get().IsPaused())
        {
            return;
        }
        var step = character.MotionSpeed * Clock.Delta;
        Rock(character.IsReallyMoving(), step);
        if (amplitude > 0)
        {
            lean_limit_pos = FadeLeanLimit(lean_limit_pos, 1, step);
            lean_limit_neg = FadeLeanLimit(lean_limit_neg, -1, step);
        }

        var lean = wobble_angle > 0 ? -angle / wobble_angle * wobble_lean : 0;
        var bob = wobble_bob * amplitude * (1 - MathF.Abs(swing));
        var offset = new Vector3(lean * (lean >= 0 ? lean_limit_pos : lean_limit_neg), bob, 0);
        wobble_target.LocalAngle = angle;
        if (fx.Exists())
        {
            fx.VisualOffset = offset;
        }
        else
        {
            wobble_target.LocalPosition = target_base_pos + offset;
        }
    }

    private static float SignedPower(float value, float exponent) =>
        MathF.CopySign(MathF.Pow(MathF.Abs(value), exponent), value);

    private void Rock(bool walking, float step)
    {
        if (walking)
        {
            phase = Maths.Wrap((was_wobbling ? phase : PhaseForAngle(angle)) + wobble_speed * step, MathF.Tau);
            descending = phase is > QuarterTurn and < 3 * QuarterTurn;
            swing = SignedPower(MathF.Asin(MathF.Sin(phase)) / QuarterTurn, wobble_snap);
            angle = wobble_angle * swing;
        }
        else
        {
            angle = Maths.MoveTowards(angle, 0, return_speed * step);
        }
        was_wobbling = walking;
        amplitude = Maths.MoveTowards(amplitude, walking ? 1 : 0, (wobble_angle > 0 ? return_speed / wobble_angle : 1) * step);
    }

    /// <summary>A figure does not lean into a wall.</summary>
    private float FadeLeanLimit(float limit, int side, float step)
    {
        var probe = Transform.Position + Vector3.UnitX * side * (wobble_lean + wall_probe_margin);
        return Maths.MoveTowards(limit, CharacterPathfind.IsMovableAt(probe) ? 1 : 0, wall_fade_speed * step);
    }
}
