namespace Brindlemoor.Engine;

/// <summary>Looks straight at the world from its object's position, and fills the window with what it sees.</summary>
public sealed class Camera : Component
{
    static Camera() => Statics.OnReset(() => Main = null);

    /// <summary>The camera that was enabled last, through which the world is drawn.</summary>
    public static Camera? Main { get; private set; }

    /// <summary>Half the height of the view, in cells.</summary>
    public float HalfHeight { get; set; } = 7;

    public Color Background { get; set; } = Color.Parse("#8dbb5a");

    public float Aspect => Screen.Aspect;

    public Rect PixelRect => new(0, 0, Screen.Width, Screen.Height);

    public float PixelsPerCell => PixelRect.Height / (2 * HalfHeight);

    /// <summary>The part of the world in view.</summary>
    public Rect View => Rect.Around(Transform.Position.XY(), 2 * HalfHeight * new Vector2(Screen.Aspect, 1));

    public Vector2 ScreenToWorld(Vector2 screen) => View.Min + screen / PixelsPerCell;

    /// <summary>The point under a pixel that lies <paramref name="distance"/> in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float distance) =>
        new(ScreenToWorld(screen), Transform.Position.Z + distance);

    public Vector2 WorldToScreen(Vector2 world) => (world - View.Min) * PixelsPerCell;

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(world.XY());

    /// <summary>The line of sight through a pixel.</summary>
    public Ray ScreenToRay(Vector2 screen) => new(ScreenToWorld(screen, 0), Vector3.UnitZ);

    protected override void OnEnable() => Main = this;

    protected override void OnDisable()
    {
        if (Main == this)
        {
            Main = null;
        }
    }
}
