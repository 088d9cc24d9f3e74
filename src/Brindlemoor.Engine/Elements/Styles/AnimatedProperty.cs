/*
 * Lists the properties that a transition may name, each with a way to read it from a style as a
 * Vector4 and to write it back, so that differing types can be blended alike.
 */
namespace Brindlemoor.Engine.Elements;

/// <summary>A style property that can transition, seen as four numbers.</summary>
internal sealed record AnimatedProperty(
    string Name, Func<ResolvedStyle, Vector4> Read, Action<ResolvedStyle, Vector4> Write)
{
    /// <summary>
    /// Names must be unique, as TransitionList keys a dictionary by them. Single numbers use only X
    /// when written back. Opacity is clamped because an easing such as OutBack overshoots its end.
    /// </summary>
    public static readonly AnimatedProperty[] All =
    [
        new("opacity", s => new Vector4(s.Paint.Opacity), (s, v) => s.Paint.Opacity = Math.Clamp(v.X, 0, 1)),
        new(
            "translate",
            s => new Vector4(s.Paint.Translate.Pixels, s.Paint.Translate.Share.X, s.Paint.Translate.Share.Y),
            (s, v) => s.Paint.Translate = new Shift(new Vector2(v.X, v.Y), new Vector2(v.Z, v.W))),
        new("scale", s => new Vector4(s.Paint.Scale, 0, 0), (s, v) => s.Paint.Scale = new Vector2(v.X, v.Y)),
        new("rotate", s => new Vector4(s.Paint.Rotate), (s, v) => s.Paint.Rotate = v.X),
        new("tint", s => Pack(s.Paint.Tint), (s, v) => s.Paint.Tint = Unpack(v)),
        new("background-color", s => Pack(s.Paint.Box.Fill), (s, v) => s.Paint.Box.Fill = Unpack(v)),
    ];

    private static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);

    private static Color Unpack(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
