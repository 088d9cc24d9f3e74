using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>The rig that the map's camera follows: it pans, zooms, jumps and stays inside the world.</summary>
[UpdateOrder(FrameOrder.Camera)]
public sealed class TheCamera : SceneSingleton<TheCamera>
{
    /// <summary>The exponent on the pinch.</summary>
    public float zoom_speed = 0.5f;

    /// <summary>The least and the greatest half height of the view, in cells.</summary>
    public Vector2 ZoomBounds = new(4.68f, 10.5f);

    public CameraFollower VirtualCamera = null!;

    // How fast the view follows a confirmed area that Cancel and Confirm would cover, per second.
    private const float MarkFollow = 8;

    [Authored]
    private float _distance = 10;

    [Authored]
    private Vector2 _ftueStartingCameraPos = new(-9.862009f, -9.984937f);

    private Camera cam = null!;

    // The area confirmed last, which the view brings out from under Cancel and Confirm until the player presses again.
    private IntRect? _confirmed;

    public static TheCamera instance => Get();

    /// <summary>How far in front of the map the rig hangs.</summary>
    public float Distance => _distance;

    public static TheCamera Get() => Existing!;

    public void MoveToTarget(Vector3 target, bool instantly = false) => MoveToTarget(target.X, target.Y, instantly);

    public void MoveToTarget(float x, float y, bool instantly = false)
    {
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
        if (instantly)
        {
            VirtualCamera.Snap();
        }
    }

    public Vector3 GetTargetPos() => Transform.Position;

    /// <summary>
    /// Brings an area that the player has just confirmed out from under Cancel and Confirm, so that its last row can be
    /// seen and a door put in it, unless she presses again first. Nothing else moves the view while an area is marked,
    /// so that each corner lands on the cell that she aimed at.
    /// </summary>
    public void RevealConfirmed(IntRect area) => _confirmed = area;

    public Vector3 GetFacingFront() => Flatten(Transform.Forward);

    public Vector3 GetFacingRight() => Flatten(Vector3.Transform(Vector3.UnitX, Transform.Rotation));

    public Quaternion GetFacingRotation()
    {
        var front = GetFacingFront();
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(front.X, front.Z));
    }

    /// <summary>The rig's yaw alone.</summary>
    public Quaternion GetRotation() => GetFacingRotation();

    public bool IsInside(Vector2 screenPoint) => cam.PixelRect.Contains(screenPoint);

    protected override void OnCreate() => cam = Camera.Main!;

    protected override void OnDestroy() => Fingers.Down -= OnFingerDown;

    protected override void OnStart()
    {
        Fingers.Down += OnFingerDown;
        if (SaveManager.GameSaveExists()
            && Construction.BuildingList.FirstOrDefault(building => building.data.FocusCameraOnStart) is { } focus)
        {
            MoveToTarget(focus.Transform.Position, instantly: true);
        }
        if (!TutorialManager.Instance.IsComplete(Tutorial.SeeFirstWorld)
            || GenerationManager.PlayerHasDoneNothingInThisFTUEWorld())
        {
            MoveToTarget(_ftueStartingCameraPos.X, _ftueStartingCameraPos.Y, instantly: true);
        }
    }

    protected override void OnUpdate()
    {
        if (Host.Current.HasFocus)
        {
            var factor = MathF.Pow(TheControlsMobile.Get().GetTouchZoomMultiplier(), zoom_speed);
            VirtualCamera.HalfHeight = Maths.Clamp(VirtualCamera.HalfHeight * factor, ZoomBounds.X, ZoomBounds.Y);
        }
    }

    protected override void OnLateUpdate()
    {
        if (!Host.Current.HasFocus)
        {
            return;
        }
        var pan = UIManager.Instance.IsPanningAllowed() ? TheControlsMobile.Get().GetTouchMove() : Vector2.Zero;
        var centre = KeepInsideWorld(Transform.Position.XY() + pan + KeepConfirmedInSight());
        // The edge of the map can push the view too, but only the player's own drag is the lesson learnt.
        if (pan != Vector2.Zero
            && centre.X != VirtualCamera.Transform.Position.X
            && !TutorialManager.Instance.IsComplete(Tutorial.PanCamera))
        {
            TutorialManager.Instance.Complete(Tutorial.PanCamera);
        }
        Transform.Position = centre.WithZ(-_distance);
    }

    private static Vector3 Flatten(Vector3 direction) => (direction with { Y = 0 }).Normalized();

    /// <summary>World units in one unit of the interface.</summary>
    private float WorldPerInterfaceUnit => cam.GetWorldBounds().Size.Y * Theme.Scale / Math.Max(Screen.Height, 1);

    private void OnFingerDown(Finger finger) => _confirmed = null;

    /// <summary>
    /// How far to move the view so that the area just confirmed comes out from under Cancel and Confirm, once no finger
    /// is down: the player must see and reach the last row that it marks. The view is left alone once it is out.
    /// </summary>
    private Vector2 KeepConfirmedInSight()
    {
        if (_confirmed is not { } mark || Fingers.All.Count > 0)
        {
            return Vector2.Zero;
        }
        var confirm = UIManager.Instance.BuildInfoConfirm;
        if (UIManager.Instance.State != UIState.MARK_AREA || !confirm.ActiveInScene
            || confirm.Transform.Parent?.Parent?.Owner.Get<Box>() is not { } buttons)
        {
            _confirmed = null;
            return Vector2.Zero;
        }
        var (a, b) = (buttons.ToWorld(buttons.Rect.Min), buttons.ToWorld(buttons.Rect.Max));
        var reach = (MathF.Max(a.Y, b.Y) / Theme.Scale) + HudEdges.Gap;
        var perUnit = WorldPerInterfaceUnit;
        var view = cam.GetWorldBounds();
        // Cells are centred on whole numbers.
        var (left, right, bottom) = (mark.Min.X - 0.5f, mark.Min.X + mark.Size.X + 0.5f, mark.Min.Y - 0.5f);
        var (buttonsLeft, buttonsRight) = (
            view.Min.X + (MathF.Min(a.X, b.X) / Theme.Scale * perUnit), view.Min.X + (MathF.Max(a.X, b.X) / Theme.Scale * perUnit));
        var under = view.Min.Y + (reach * perUnit) - bottom;
        if (under <= 0 || right < buttonsLeft || left > buttonsRight)
        {
            _confirmed = null;
            return Vector2.Zero;
        }
        // Eased, so that the view glides rather than jumps; a small remainder is taken at once.
        return new Vector2(0, -(under < 0.05f ? under : under * Math.Min(1, Clock.Delta * MarkFollow)));
    }

    /// <summary>
    /// Clamps the view's centre so that the map's edges come no further in than the interface's fixed edges; along an
    /// axis on which the view outgrows the map, the map is centred.
    /// </summary>
    private Vector2 KeepInsideWorld(Vector2 centre)
    {
        var map = World.Instance.WorldBounds.Value;
        var perUnit = WorldPerInterfaceUnit;
        var low = map.Min - new Vector3(HudEdges.Left * perUnit, HudEdges.Bottom * perUnit, 0);
        var high = map.Max + new Vector3(HudEdges.Right * perUnit, HudEdges.Top * perUnit, 0);
        var world = new Cuboid((low + high) / 2, high - low);
        var view = cam.GetWorldBounds() with { Center = centre.WithZ() };
        var clamped = view.ClampToBounds(world);
        return new Vector2(
            view.Size.X > map.Size.X ? map.Center.X : clamped.X,
            view.Size.Y > map.Size.Y ? map.Center.Y : clamped.Y);
    }
}
