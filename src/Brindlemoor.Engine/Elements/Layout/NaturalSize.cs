namespace Brindlemoor.Engine.Elements;

/// <summary>What an element's content asks for, border and padding included.</summary>
/// <param name="Narrowest">The width with every line broken that can be.</param>
/// <param name="Widest">The width with none broken.</param>
/// <param name="CanBeCut">Whether something within clips or scrolls, and so can do with less height.</param>
internal readonly record struct NaturalSize(float Narrowest, float Widest, bool CanBeCut)
{
    public static NaturalSize Of(Element element) => element.LayoutCache.Natural ??= Measure(element);

    private static NaturalSize Measure(Element element)
    {
        ref var style = ref element.Resolved.Layout;
        var isRow = style.Flow == Axis.Horizontal;
        var narrowest = 0f;
        var widest = 0f;
        var gap = 0f;
        var canBeCut = style.Clips;
        foreach (var child in element.Parts)
        {
            ref var childStyle = ref child.Resolved.Layout;
            if (!childStyle.IsInFlow)
            {
                continue;
            }
            var natural = Of(child);
            var least = OuterWidth(childStyle, natural.Narrowest);
            var most = OuterWidth(childStyle, natural.Widest);
            narrowest = isRow && !style.Wraps ? narrowest + gap + least : MathF.Max(narrowest, least);
            widest = isRow ? widest + gap + most : MathF.Max(widest, most);
            gap = style.Gap.X;
            canBeCut |= natural.CanBeCut && childStyle.Height.Unit != LengthUnit.Pixels;
        }
        narrowest = style.Clips ? 0 : MathF.Max(narrowest, element.MeasureNarrowestContent());
        widest = MathF.Max(widest, element.MeasureContent(float.PositiveInfinity).X);
        var frame = style.Frame(Axis.Horizontal);
        return new NaturalSize(narrowest + frame, widest + frame, canBeCut);
    }

    private static float OuterWidth(in LayoutStyle style, float content) =>
        style.Limit(Axis.Horizontal, style.Width.Of(float.NaN).Or(content), float.NaN)
        + style.Margin.Sum(Axis.Horizontal);
}
