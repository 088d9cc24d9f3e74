namespace Steadfold;

/// <summary>Turns this frame's touches into a pan and a zoom for the camera.</summary>
[UpdateOrder(FrameOrder.Input)]
public sealed class TheControlsMobile : SceneSingleton<TheControlsMobile>
{
    /// <summary>There is no gesture that turns the map.</summary>
    private const float rotate_value = 0;

    public bool IsZoomEnabled;
    public bool IsRotateEnabled;
    public float rotate_speed = 10;

    /// <summary>A factor on the pinch. Anything but 1 zooms even while nothing touches the screen.</summary>
    public float zoom_speed = 10;

    private Vector2 worldPanValue;
    private float zoomMultiplier = 1;

    public static TheControlsMobile instance => Get();

    public static TheControlsMobile Get() => Existing!;

    public Vector2 GetTouchMove() => worldPanValue;

    public float GetTouchZoomMultiplier() => IsZoomEnabled ? zoomMultiplier * zoom_speed : 0;

    public float GetTouchRotate() => IsRotateEnabled ? rotate_value * rotate_speed : 0;

    public int CountActiveTouch() => Fingers.All.Count;

    public bool IsDoubleTouch() => CountActiveTouch() > 1;

    protected override void OnUpdate()
    {
        worldPanValue = -FingerManager.Instance.GetPanningFinger()?.WorldDelta ?? Vector2.Zero;
        zoomMultiplier = Fingers.IsPinching ? Fingers.PinchRatio : 1;
    }
}
