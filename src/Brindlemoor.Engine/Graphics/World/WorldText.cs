/*
 * Paints a string with its middle on the object's origin, in the plane of the object's transform.
 * Measuring and drawing both go through CurrentLayout, which copies the properties into one reused
 * layout, so both work from the current settings.
 */
namespace Brindlemoor.Engine;

/// <summary>A label that stands in the world, centred on its object. Its sizes are art units, 64 to a cell.</summary>
public sealed class WorldText : Renderer
{
    /// <summary>
    /// The y scale is negative because text runs down while the world runs up: a point 32 units
    /// down lands half a cell below the origin.
    /// </summary>
    private static readonly Matrix3x2 ArtToCells =
        Matrix3x2.CreateScale(1 / Sprite.UnitsPerCell, -1 / Sprite.UnitsPerCell);

    private readonly TextLayout _layout = new();

    public string Text
    {
        get;
        set => Change(ref field, value);
    } = "";

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 18;

    /// <summary>Whether tags are obeyed. Turn it off for what a player typed.</summary>
    public bool Rich
    {
        get;
        set => Change(ref field, value);
    } = true;

    public Color Color { get; set; } = Theme.Cream;

    public Color OutlineColor { get; set; } = Theme.Ink;

    public float OutlineWidth { get; set; } = 2.5f;

    protected override Rect MeasureBounds()
    {
        // The outline adds its width on both sides: at 2.5, a layout of 59 by 27 units becomes 64
        // by 32, or 1 by 0.5 cells.
        var size = (CurrentLayout().Size + new Vector2(2 * OutlineWidth)) / Sprite.UnitsPerCell;
        return ToWorld(string.IsNullOrEmpty(Text) ? default : Rect.Around(Vector2.Zero, size));
    }

    protected override void Draw(WorldPainter painter)
    {
        var layout = CurrentLayout();
        painter.Begin(ArtToCells * Transform.PlaneMatrix).DrawText(layout, -layout.Size / 2);
        painter.End();
    }

    private TextLayout CurrentLayout()
    {
        _layout.Text = Text;
        _layout.Style = new TextStyle
        {
            Size = FontSize,
            Rich = Rich,
            Color = Color,
            Align = TextAlign.Center,
            OutlineWidth = OutlineWidth,
            OutlineColor = OutlineColor,
        };
        return _layout;
    }
}
