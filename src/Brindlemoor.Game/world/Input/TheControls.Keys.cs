/*
 * Samples the keyboard once per update into properties that the query methods read. OnUpdate fills
 * the directions, axes and presses first and raises the menu events last, so a handler sees values
 * from the same frame. The key fields can be reassigned, but the arrows, WASD, shift, space and
 * digits are fixed.
 */
namespace Steadfold;

public sealed partial class TheControls
{
    private const float MoveThreshold = 0.1f;
    private const float MenuThreshold = 0.5f;
    private const int NoNumber = -1;

    public bool IsRotationEnabled = true;
    public Key action_key = Key.Space;
    public Key build_rotate_left_key = Key.Z;
    public Key build_rotate_right_key = Key.C;
    public Key cam_rotate_left = Key.Q;
    public Key cam_rotate_right = Key.E;
    public Key menu_accept = Key.Enter;
    public Key menu_cancel = Key.Backspace;
    public Key menu_pause = Key.Escape;

    /// <summary>
    /// Whether an arrow was held at the last poll, which limits ui_move to one frame per press.
    /// </summary>
    private bool ui_moved;

    public event Action? onMenuAccept;
    public event Action? onMenuCancel;

    public Vector2 move { get; private set; }

    /// <summary>The arrow keys' direction, for the one frame in which they went down.</summary>
    public Vector2 ui_move { get; private set; }

    public float rotate_cam { get; private set; }
    public float rotate_build { get; private set; }
    public bool press_action { get; private set; }
    /// <summary>
    /// Follows the space bar even when action_key is set to another key.
    /// </summary>
    public bool press_space { get; private set; }
    public bool press_accept { get; private set; }
    public bool press_cancel { get; private set; }
    public bool press_pause { get; private set; }
    public bool hold_shift { get; private set; }
    public int press_number { get; private set; } = NoNumber;

    public bool IsShiftHold() => Keys.IsHeld(Key.LeftShift) || Keys.IsHeld(Key.RightShift);

    public bool IsHoldShift() => hold_shift;

    public bool IsPressNumber(int number) => press_number == number;

    public bool IsPressAction() => press_action;

    public bool IsPressSpace() => press_space;

    public bool IsPressMenuAccept() => press_accept;

    public bool IsPressMenuCancel() => press_cancel;

    public bool IsPressPause() => press_pause;

    public Vector2 GetMove() => move;

    public Vector2 GetUIMove() => ui_move;

    public bool IsMoving() => move.Length() > MoveThreshold;

    /// <summary>
    /// The switch acts here only; rotate_cam itself keeps the raw axis.
    /// </summary>
    public float GetRotateCam() => IsRotationEnabled ? rotate_cam : 0;

    public float GetRotateBuild() => rotate_build;

    public bool IsUIPressAny() => ui_move.Length() > MenuThreshold;

    /// <summary>
    /// Arrows are not normalised, so Left with Up gives (-1, 1) and counts as both left and up.
    /// </summary>
    public bool IsUIPressLeft() => ui_move.X < -MenuThreshold;

    public bool IsUIPressRight() => ui_move.X > MenuThreshold;

    public bool IsUIPressUp() => ui_move.Y > MenuThreshold;

    public bool IsUIPressDown() => ui_move.Y < -MenuThreshold;

    protected override void OnUpdate()
    {
        PollDirections();
        rotate_cam = Axis(cam_rotate_left, cam_rotate_right);
        rotate_build = Axis(build_rotate_left_key, build_rotate_right_key);
        press_action = Keys.WasPressed(action_key);
        press_space = Keys.WasPressed(Key.Space);
        press_accept = Keys.WasPressed(menu_accept);
        press_cancel = Keys.WasPressed(menu_cancel);
        press_pause = Keys.WasPressed(menu_pause);
        hold_shift = IsShiftHold();
        press_number = HighestPressedNumber();
        if (press_accept)
        {
            onMenuAccept?.Invoke();
        }
        if (press_cancel)
        {
            onMenuCancel?.Invoke();
        }
    }

    /// <summary>
    /// Gives -1, 0 or 1; holding both keys cancels to 0.
    /// </summary>
    private static float Axis(Key negative, Key positive) =>
        (Keys.IsHeld(positive) ? 1 : 0) - (Keys.IsHeld(negative) ? 1 : 0);

    private static int HighestPressedNumber()
    {
        // Runs from 9 down to 1, so 7 wins over 3 when both go down together, and 0 is never
        // reported.
        for (var key = Key.Digit9; key > Key.Digit0; key--)
        {
            if (Keys.WasPressed(key))
            {
                return key - Key.Digit0;
            }
        }
        return NoNumber;
    }

    private void PollDirections()
    {
        var arrows = new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
        var sum = arrows + new Vector2(Axis(Key.A, Key.D), Axis(Key.S, Key.W));
        // Arrows and WASD add up: D with Right gives length 2, and W with D about 1.41. Both are
        // cut to 1, so neither moves faster than a single key.
        move = sum.Length() > 1 ? sum.Normalized() : sum;

        var arrowIsHeld = arrows.Length() > MenuThreshold;
        // A second arrow pressed while the first is held gives no new step; the arrows must first
        // be released, or cancel out, for one poll.
        ui_move = arrowIsHeld && !ui_moved ? arrows : Vector2.Zero;
        ui_moved = arrowIsHeld;
    }
}
