/*
 * Holds the style values that code sets on one element and lays them over a ResolvedStyle. Setters
 * go through Set, which marks the owner's inline style as stale only when a value really changes.
 * ApplyTo later copies the values that are set and leaves the others as it found them, so it has
 * to run after the sheets' rules have written to the same style.
 */
namespace Brindlemoor.Engine.Elements;

/// <summary>What code sets on one element, over every sheet. Null unsets a value, so that the sheets show.</summary>
public sealed class InlineStyle
{
    private readonly Element _owner;
    /// <summary>
    /// Tells an image set to null, which hides the sheets' image, from one never set, which lets it
    /// show.
    /// </summary>
    private bool _hasImage;
    private Sprite? _image;

    internal InlineStyle(Element owner)
    {
        _owner = owner;
    }

    /// <summary>
    /// Here as in the properties below, null is the unset state, and assigning an equal value costs
    /// no restyling.
    /// </summary>
    public Display? Display { get; set => Set(ref field, value); }

    public Visibility? Visibility { get; set => Set(ref field, value); }

    public Position? Position { get; set => Set(ref field, value); }

    public Length? Left { get; set => Set(ref field, value); }

    public Length? Top { get; set => Set(ref field, value); }

    public Length? Right { get; set => Set(ref field, value); }

    public Length? Bottom { get; set => Set(ref field, value); }

    public Length? Width { get; set => Set(ref field, value); }

    public Length? Height { get; set => Set(ref field, value); }

    public Length? MaxWidth { get; set => Set(ref field, value); }

    public float? Grow { get; set => Set(ref field, value); }

    public FlexDirection? Direction { get; set => Set(ref field, value); }

    public Justify? Justify { get; set => Set(ref field, value); }

    public Align? AlignItems { get; set => Set(ref field, value); }

    public float? FontSize { get; set => Set(ref field, value); }

    public Color? TextColor { get; set => Set(ref field, value); }

    public float? Opacity { get; set => Set(ref field, value); }

    public Offset? Translate { get; set => Set(ref field, value); }

    public Vector2? Scale { get; set => Set(ref field, value); }

    /// <summary>Degrees, clockwise.</summary>
    public float? Rotate { get; set => Set(ref field, value); }

    public Color? BackgroundColor { get; set => Set(ref field, value); }

    public CornerRadii? Radii { get; set => Set(ref field, value); }

    public Color? Tint { get; set => Set(ref field, value); }

    public ImageSize? ImageSize { get; set => Set(ref field, value); }

    public Offset? ImagePosition { get; set => Set(ref field, value); }

    /// <summary>The background image. Here null means no image; <see cref="UnsetImage"/> gives it back.</summary>
    public Sprite? Image
    {
        get => _image;
        set
        {
            // Setting the flag first makes even a null count as set. On a fresh style, assigning
            // null therefore still invalidates the owner, though _image itself does not change.
            Set(ref _hasImage, true);
            Set(ref _image, value);
        }
    }

    public void UnsetImage()
    {
        Set(ref _hasImage, false);
        // Cleared without Set, since the flag has already reported the change and ApplyTo ignores
        // the sprite while the flag is off.
        _image = null;
    }

    internal void ApplyTo(ResolvedStyle style)
    {
        // A reference, because LayoutStyle is a struct: writes to a plain local would be lost with
        // the copy. The same goes for the two below.
        ref var layout = ref style.Layout;
        // If Display is null, the value from the sheets is written back unchanged; the lines below
        // follow the same pattern.
        layout.Display = Display ?? layout.Display;
        layout.Position = Position ?? layout.Position;
        layout.Inset.Left = Left ?? layout.Inset.Left;
        layout.Inset.Top = Top ?? layout.Inset.Top;
        layout.Inset.Right = Right ?? layout.Inset.Right;
        layout.Inset.Bottom = Bottom ?? layout.Inset.Bottom;
        layout.Width = Width ?? layout.Width;
        layout.Height = Height ?? layout.Height;
        layout.MaxWidth = MaxWidth ?? layout.MaxWidth;
        layout.Grow = Grow ?? layout.Grow;
        layout.Direction = Direction ?? layout.Direction;
        layout.Justify = Justify ?? layout.Justify;
        layout.AlignItems = AlignItems ?? layout.AlignItems;

        ref var inherited = ref style.Inherited;
        inherited.Visibility = Visibility ?? inherited.Visibility;
        inherited.Text.Size = FontSize ?? inherited.Text.Size;
        inherited.Text.Color = TextColor ?? inherited.Text.Color;

        ref var paint = ref style.Paint;
        paint.Opacity = Opacity ?? paint.Opacity;
        // Styles keep a translation as a Shift, so an Offset is converted on the way in.
        paint.Translate = Translate is { } offset ? Shift.From(offset) : paint.Translate;
        paint.Scale = Scale ?? paint.Scale;
        paint.Rotate = Rotate ?? paint.Rotate;
        paint.Box.Fill = BackgroundColor ?? paint.Box.Fill;
        paint.Box.Radii = Radii ?? paint.Box.Radii;
        // The flag decides instead of ??, because null is a real value here.
        paint.Image = _hasImage ? _image : paint.Image;
        paint.Tint = Tint ?? paint.Tint;
        paint.ImageSize = ImageSize ?? paint.ImageSize;
        paint.ImagePosition = ImagePosition ?? paint.ImagePosition;
    }

    /// <summary>
    /// Takes the backing field by reference, so that comparing, storing and invalidating stay
    /// together in one place. The value is stored before the owner is told.
    /// </summary>
    private void Set<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
        {
            slot = value;
            _owner.InvalidateStyle(Staleness.Inline);
        }
    }
}
