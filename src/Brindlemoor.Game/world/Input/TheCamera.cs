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

    [Authored]
    private float _distance = 10;

    [Authored]
    private Vector2 _ftueStartingCameraPos = new(-9.862009f, -9.984937f);

    private Camera cam = null!;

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

    protected override void OnStart()
    {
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
        var centre = KeepInsideWorld(Transform.Position.XY() + pan);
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

    /// <summary>Clamps the view's centre; along an axis on which the view outgrows the world, it is centred.</summary>
    private Vector2 KeepInsideWorld(Vector2 centre)
    {
        var world = World.Instance.WorldBounds.Value;
        var view = cam.GetWorldBounds() with { Center = centre.WithZ() };
        var clamped = view.ClampToBounds(world);
        return new Vector2(
            view.Size.X > world.Size.X ? world.Center.X : clamped.X,
            view.Size.Y > world.Size.Y ? world.Center.Y : clamped.Y);
    }
}
