namespace Brindlemoor.Engine.Elements;

/// <summary>The part of a style that changes how a box is drawn, and never where it is laid out.</summary>
internal struct PaintStyle()
{
    public float Opacity = 1;
    public Shift Translate;
    public Vector2 Scale = Vector2.One;
    public float Rotate;
    public BoxStyle Box = new() { BorderColor = Theme.Ink };
    public float Brightness = 1;
    public Sprite? Image;
    public Color Tint = Color.White;
    public ImageSize ImageSize;
    public float SliceScale = 1;
    public Offset ImagePosition = Offset.Center;
    public TransitionRule[] Transitions = [];
}
