using System.Diagnostics.CodeAnalysis;

namespace Brindlemoor.Engine.Elements;

/// <summary>An element that shows a text and sizes itself to it.</summary>
public class Label : Element
{
    // The scripts from here up break between letters, so a run of them is no unbreakable word.
    private const char FirstIdeograph = '\u2e80';

    private readonly TextLayout _layout = new();
    private TextLayout? _ruler;

    public Label()
    {
    }

    public Label(string? text)
    {
        Text = text;
    }

    [AllowNull]
    public string Text
    {
        get => _layout.Text;
        set
        {
            if (Text != (value ?? ""))
            {
                _layout.Text = value ?? "";
                InvalidateLayout();
            }
        }
    }

    /// <summary>The size that a text would have in this label's resolved style; NaN before there is one.</summary>
    public Vector2 MeasureText(string text, float maxWidth = float.PositiveInfinity)
    {
        if (!Resolved.FontSize.IsKnown())
        {
            return new Vector2(float.NaN);
        }
        if (text == Text)
        {
            return _layout.Measure(maxWidth);
        }
        _ruler ??= new TextLayout();
        _ruler.Style = _layout.Style;
        _ruler.Text = text;
        return _ruler.Measure(maxWidth);
    }

    // Rounded up, so that sums and differences of widths never leave the text a hair short and wrap it.
    internal override Vector2 MeasureContent(float maxWidth)
    {
        var size = _layout.Measure(maxWidth);
        return Text == "" ? Vector2.Zero : new Vector2(MathF.Ceiling(size.X + 0.1f), MathF.Ceiling(size.Y));
    }

    internal override float MeasureNarrowestContent()
    {
        var whole = MeasureContent(float.PositiveInfinity).X;
        var style = _layout.Style;
        if (style.MinSize > 0)
        {
            return 0;
        }
        if (!style.Wrap)
        {
            return whole;
        }
        var longest = _layout.PlainText.Split(' ', '\n')
            .Where(word => !word.AsSpan().ContainsAnyInRange(FirstIdeograph, char.MaxValue))
            .MaxBy(word => word.Length);
        return longest == _layout.PlainText ? whole : MathF.Ceiling(MeasureText(longest ?? "").X + 0.1f);
    }

    private protected override void OnTextStyleChanged()
    {
        var style = Resolved.Inherited.Text;
        if (_layout.Style with { Color = style.Color } != style)
        {
            InvalidateLayout();
        }
        _layout.Style = style;
    }

    private protected override void DrawContent(Painter painter)
    {
        if (Text != "")
        {
            painter.DrawText(_layout, ContentBox);
        }
    }
}
