namespace Brindlemoor.Engine;

/// <summary>
/// All that a renderer's drawing depends on besides the camera and its own content, so that a kept copy of the drawing
/// can tell whether it still shows what the renderer would draw now.
/// </summary>
internal readonly record struct Appearance(
    Matrix3x2 Plane,
    Sprite? Sprite = null,
    Rect Area = default,
    Vector2? Size = null,
    Color Tint = default,
    Color? MaterialColor = null,
    bool Blueprint = false);
