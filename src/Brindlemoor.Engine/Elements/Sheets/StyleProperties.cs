/*
 * Maps each property name to a reader that turns its text into a setter for a ResolvedStyle. The
 * static constructor fills the table group by group, and SheetReader then calls Parse for each
 * declaration outside :root. Parsing and applying are separate steps: a bad value fails while the
 * sheet is read, and the finished setter can run on many styles without touching the text again.
 * Setters overwrite what is there, so where two write the same field, the later one wins.
 */
using static Brindlemoor.Engine.Elements.StyleValues;

namespace Brindlemoor.Engine.Elements;

/// <summary>Every property that a sheet may set: how its value is read, and where it goes.</summary>
internal static class StyleProperties
{
    /// <summary>
    /// From the exact, case-sensitive property name to its reader. The initializer runs before the
    /// static constructor's body, so the Add methods find the table ready.
    /// </summary>
    private static readonly Dictionary<string, Func<string, Action<ResolvedStyle>>> Readers = [];

    static StyleProperties()
    {
        AddFlow();
        AddSizes();
        AddSpacing();
        AddBox();
        AddImage();
        AddText();
        AddMotion();
    }

    /// <summary>
    /// Reads the value at once and returns only the write. An unknown name throws a FormatException
    /// that suggests the nearest known one.
    /// </summary>
    public static Action<ResolvedStyle> Parse(string name, string value) =>
        Readers.TryGetValue(name, out var read)
            ? read(value)
            : throw SourceFaults.Unknown("property", name, Readers.Keys);

    private static void AddFlow()
    {
        Add("display", Keyword<Display>, (s, v) => s.Layout.Display = v);
        Add("position", Keyword<Position>, (s, v) => s.Layout.Position = v);
        Add("overflow", text => Switch(text, "hidden", "visible"), (s, v) => s.Layout.Clips = v);
        Add("flex-direction", Keyword<FlexDirection>, (s, v) => s.Layout.Direction = v);
        Add("flex-wrap", text => Switch(text, "wrap", "nowrap"), (s, v) => s.Layout.Wraps = v);
        Add("justify-content", Keyword<Justify>, (s, v) => s.Layout.Justify = v);
        Add("align-items", Keyword<Align>, (s, v) => s.Layout.AlignItems = v);
        Add("align-self", Keyword<Align>, (s, v) => s.Layout.AlignSelf = v);
        Add("flex-grow", Number, (s, v) => s.Layout.Grow = v);
        Add("flex-shrink", Number, (s, v) => s.Layout.Shrink = v);
        Add("flex-basis", Distance, (s, v) => s.Layout.Basis = v);
        // Takes a single number, not the three-part CSS form. "flex: 2" sets Grow to 2 and Basis
        // to 0 pixels rather than auto, and leaves Shrink alone.
        Add("flex", Number, (s, v) => (s.Layout.Grow, s.Layout.Basis) = (v, 0));
    }

    private static void AddSizes()
    {
        Add("width", Distance, (s, v) => s.Layout.Width = v);
        Add("height", Distance, (s, v) => s.Layout.Height = v);
        Add("min-width", Distance, (s, v) => s.Layout.MinWidth = v);
        Add("min-height", Distance, (s, v) => s.Layout.MinHeight = v);
        Add("max-width", Distance, (s, v) => s.Layout.MaxWidth = v);
        Add("max-height", Distance, (s, v) => s.Layout.MaxHeight = v);
    }

    private static void AddSpacing()
    {
        // The empty prefix makes the single sides plain "top", "right", "bottom" and "left".
        AddSides("inset", "", Distance, s => ref s.Layout.Inset);
        AddSides("margin", "margin-", Margin, s => ref s.Layout.Margin);
        AddSides("padding", "padding-", Padding, s => ref s.Layout.Padding);
        // CSS names the row gap first, but Gap holds the column gap in X. "4px 8px" is read as (4,
        // 8) and stored as (8, 4).
        Add("gap", text => Pair(text, Pixels), (s, v) => s.Layout.Gap = new Vector2(v.Y, v.X));
        Add("row-gap", Pixels, (s, v) => s.Layout.Gap.Y = v);
        Add("column-gap", Pixels, (s, v) => s.Layout.Gap.X = v);
    }

    private static void AddBox()
    {
        // Goes to the inherited part, as the text properties do, so children take it over unless
        // they set their own.
        Add("visibility", Keyword<Visibility>, (s, v) => s.Inherited.Visibility = v);
        Add("background-color", Paint, (s, v) => s.Paint.Box.Fill = v);
        Add("filter", Brightness, (s, v) => s.Paint.Brightness = v);
        // The width takes up room and belongs to the layout, while the colour is only paint, so
        // one declaration writes to two parts of the style.
        Add("border", Stroke, (s, v) => (s.Layout.BorderWidth, s.Paint.Box.BorderColor) = v);
        Add("border-width", Pixels, (s, v) => s.Layout.BorderWidth = v);
        Add("border-color", Paint, (s, v) => s.Paint.Box.BorderColor = v);
        // Two values alternate: "8px 0" becomes 8, 0, 8, 0.
        Add("border-radius", text => Four(text, Pixels), (s, v) => s.Paint.Box.Radii = new(v[0], v[1], v[2], v[3]));
        Add("box-shadow", Shadow, (s, v) => (s.Paint.Box.ShadowOffset, s.Paint.Box.ShadowColor) = v);
    }

    private static void AddImage()
    {
        Add("background-image", Image, (s, v) => s.Paint.Image = v);
        Add("background-size", Fit, (s, v) => s.Paint.ImageSize = v);
        Add("background-position", ImagePlace, (s, v) => s.Paint.ImagePosition = v);
        Add("slice-scale", Number, (s, v) => s.Paint.SliceScale = v);
        Add("tint", Paint, (s, v) => s.Paint.Tint = v);
    }

    private static void AddText()
    {
        Add("color", Paint, (s, v) => s.Inherited.Text.Color = v);
        Add("font-size", Pixels, (s, v) => s.Inherited.Text.Size = v);
        Add("min-font-size", Pixels, (s, v) => s.Inherited.Text.MinSize = v);
        Add("font-weight", text => Switch(text, "bold", "normal"), (s, v) => s.Inherited.Text.Bold = v);
        Add("line-height", Number, (s, v) => s.Inherited.Text.LineSpacing = v);
        Add("text-align", Keyword<TextAlign>, (s, v) => s.Inherited.Text.Align = v);
        Add("vertical-align", Keyword<VerticalAlign>, (s, v) => s.Inherited.Text.VerticalAlign = v);
        Add("white-space", text => Switch(text, "normal", "nowrap"), (s, v) => s.Inherited.Text.Wrap = v);
        Add("text-format", text => Switch(text, "rich", "plain"), (s, v) => s.Inherited.Text.Rich = v);
        Add("text-outline", Stroke, (s, v) => (s.Inherited.Text.OutlineWidth, s.Inherited.Text.OutlineColor) = v);
    }

    private static void AddMotion()
    {
        Add("opacity", Number, (s, v) => s.Paint.Opacity = v);
        Add("translate", Translation, (s, v) => s.Paint.Translate = v);
        Add("scale", text => Pair(text, Number), (s, v) => s.Paint.Scale = v);
        Add("rotate", Degrees, (s, v) => s.Paint.Rotate = v);
        // Replaces the whole list; transitions from an earlier rule are not merged in.
        Add("transition", TransitionList, (s, v) => s.Paint.Transitions = v);
    }

    /// <summary>
    /// Registers a shorthand and its four single sides over the same field. The shorthand writes
    /// all four, so "margin: 4px" followed by "margin-left: auto" keeps 4px on three sides, while
    /// the reverse order loses the auto.
    /// </summary>
    private static void AddSides(string shorthand, string prefix, Func<string, Length> read, SidesOf sides)
    {
        Add(shorthand, text => AllSides(text, read), (s, v) => sides(s) = v);
        Add(prefix + "top", read, (s, v) => sides(s).Top = v);
        Add(prefix + "right", read, (s, v) => sides(s).Right = v);
        Add(prefix + "bottom", read, (s, v) => sides(s).Bottom = v);
        Add(prefix + "left", read, (s, v) => sides(s).Left = v);
    }

    /// <summary>
    /// The reader parses once and the returned setter captures the result. A captured array or
    /// sprite is therefore shared by the styles it is applied to, and must not be changed in place.
    /// Registering a name twice throws from the static constructor.
    /// </summary>
    private static void Add<T>(string name, Func<string, T> read, Action<ResolvedStyle, T> write) =>
        Readers.Add(name, text =>
        {
            var value = read(text);
            return style => write(style, value);
        });

    /// <summary>
    /// Func cannot return by reference, and the setters need the field itself in order to assign
    /// one side of it.
    /// </summary>
    private delegate ref Sides SidesOf(ResolvedStyle style);
}
