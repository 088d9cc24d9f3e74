using System.Diagnostics.CodeAnalysis;

namespace Brindlemoor.Engine.Canvas;

/// <summary>A text in a box. The box fits the text where it can; where it cannot, the text wraps and then shrinks.</summary>
public sealed class Label : BoxComponent
{
    private const float SmallestShare = 0.55f;
    private const float OutlineShare = 0.12f;

    private readonly TextLayout _layout = new();

    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>A key of the string tables, whose text is shown from the label's creation on.</summary>
    public string? Key { get; set; }

    public LabelStyle Style { get; set => Change(ref field, value); }

    /// <summary>The font size; the style's until it is set.</summary>
    public float Size
    {
        get => field > 0 ? field : Style switch
        {
            LabelStyle.Heading => Theme.HeadingTextSize,
            LabelStyle.Title => Theme.TitleTextSize,
            _ => Theme.BodyTextSize,
        };
        set => Change(ref field, value);
    }

    /// <summary>The colour; the style's until it is set.</summary>
    public Color Color
    {
        get => GivenColor ?? Style switch
        {
            LabelStyle.Muted => Theme.MutedInk,
            LabelStyle.Outlined => Theme.Cream,
            _ => Theme.Ink,
        };
        set => GivenColor = value;
    }

    public Placement Align { get; set; }

    public Placement VerticalAlign { get; set; } = Placement.Centre;

    public Edges Padding { get; set => Change(ref field, value); }

    public bool Wrap { get; set => Change(ref field, value); } = true;

    /// <summary>Whether a text that overflows its box gets smaller.</summary>
    public bool Shrink { get; set; } = true;

    /// <summary>Whether tags are obeyed. Turn it off for what a player typed.</summary>
    public bool Rich { get; set => Change(ref field, value); } = true;

    public bool CatchesPointer { get; set; }

    /// <summary>The text as the player reads it, without its tags.</summary>
    public string PlainText => Current.PlainText;

    /// <summary>Whether the text, wrapped and shrunk as far as it may be, is still larger than its box.</summary>
    public bool Overflows
    {
        get
        {
            Box.LayOutNow();
            var room = Padding.Shrink(Box.Rect);
            var text = Current;
            (text.MaxWidth, text.MaxHeight) = (room.Width, room.Height);
            return text.Size.X > room.Width + 1 || text.Size.Y > room.Height + 1;
        }
    }

    private Color? GivenColor { get; set; }

    private TextLayout Current
    {
        get
        {
            _layout.Text = Text;
            _layout.Style = new TextStyle
            {
                Size = Size,
                MinSize = Shrink ? Size * SmallestShare : 0,
                Color = Color,
                Wrap = Wrap,
                Rich = Rich,
                OutlineWidth = Style == LabelStyle.Outlined ? Size * OutlineShare : 0,
                Align = Align switch
                {
                    Placement.Start => TextAlign.Left,
                    Placement.End => TextAlign.Right,
                    _ => TextAlign.Center,
                },
                VerticalAlign = VerticalAlign switch
                {
                    Placement.Start => Engine.VerticalAlign.Top,
                    Placement.End => Engine.VerticalAlign.Bottom,
                    _ => Engine.VerticalAlign.Middle,
                },
            };
            return _layout;
        }
    }

    // Both measures are rounded up, or rounding in the layout could wrap or shrink a text in its own size.
    internal float MeasureWidth() => MathF.Ceiling(Current.Measure().X + 0.5f) + Padding.Horizontal;

    internal float MeasureHeight(float width) =>
        MathF.Ceiling(Current.Measure(width - Padding.Horizontal).Y + 0.5f) + Padding.Vertical;

    internal void Draw(Painter painter, Rect rect)
    {
        if (Text.Length > 0)
        {
            painter.DrawText(Current, Padding.Shrink(rect));
        }
    }

    protected override void OnCreate()
    {
        if (Key != null && Text.Length == 0)
        {
            Text = Runtime.Host.Strings.Get(Key);
        }
    }

    private protected override void Register(bool enabled) => Box.Label = enabled ? this : null;
}
