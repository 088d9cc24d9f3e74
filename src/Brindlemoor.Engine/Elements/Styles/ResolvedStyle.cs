namespace Brindlemoor.Engine.Elements;

/// <summary>An element's style once sheets, inheritance, inline values and transitions have had their say.</summary>
public sealed class ResolvedStyle
{
    internal LayoutStyle Layout = new();
    internal PaintStyle Paint = new();

    // No size can be read back before the first resolve.
    internal InheritedStyle Inherited = new() { Text = new TextStyle { Size = float.NaN } };

    public float FontSize => Inherited.Text.Size;

    public Color TextColor => Inherited.Text.Color;

    public Display Display => Layout.Display;

    public Visibility Visibility => Inherited.Visibility;

    public float Opacity => Paint.Opacity;

    public Vector2 Scale => Paint.Scale;

    public float Rotate => Paint.Rotate;

    public Color BackgroundColor => Paint.Box.Fill;

    public Sprite? Image => Paint.Image;

    public Color Tint => Paint.Tint;

    internal void Reset(ResolvedStyle? parent)
    {
        Layout = new LayoutStyle();
        Paint = new PaintStyle();
        Inherited = parent?.Inherited ?? new InheritedStyle();
    }
}
