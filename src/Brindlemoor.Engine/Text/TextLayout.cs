namespace Brindlemoor.Engine;

/// <summary>
/// A text, measured and ready to draw. Keep one for each label and set its properties as often as is convenient:
/// only a real change costs anything.
/// </summary>
public sealed class TextLayout
{
    private const float ShrinkStep = 0.95f;

    private readonly TextLines _lines = new();
    private TextStyle _style = new();
    private ShapedText? _shaped;
    private TextDrawing? _drawing;
    private TextLines? _trial;
    private bool _linesAreCurrent;
    private float _shrink = 1;

    public TextLayout()
    {
    }

    public TextLayout(string text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        Text = text;
        Style = style;
        MaxWidth = maxWidth;
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            value ??= "";
            Invalidate(shape: field != value);
            field = value;
        }
    } = "";

    public TextStyle Style
    {
        get => _style;
        set
        {
            var old = _style;
            _style = value;
            Invalidate(
                shape: (old.Size, old.Bold, old.Rich) != (value.Size, value.Bold, value.Rich),
                lines: (old.MinSize, old.Wrap, old.LineSpacing, old.Align)
                    != (value.MinSize, value.Wrap, value.LineSpacing, value.Align));
        }
    }

    /// <summary>The width at which lines wrap, or the text shrinks.</summary>
    public float MaxWidth
    {
        get;
        set
        {
            Invalidate(lines: !field.Equals(value));
            field = value;
        }
    } = float.PositiveInfinity;

    /// <summary>The height at which the text shrinks, if its style lets it.</summary>
    public float MaxHeight
    {
        get;
        set
        {
            Invalidate(lines: !field.Equals(value) && _style.MinSize > 0);
            field = value;
        }
    } = float.PositiveInfinity;

    /// <summary>The room that the text takes after wrapping and shrinking. An empty text takes none.</summary>
    public Vector2 Size => CurrentLines().Size * _shrink;

    public int LineCount => CurrentLines().Lines.Count;

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped.Plain;

    internal ShapedText Shaped => _shaped ??= new ShapedText(Text, _style);

    internal TextDrawing Drawing => _drawing ??= new TextDrawing(Shaped, CurrentLines(), _style.Align, _shrink);

    /// <summary>The room that the text would take at full size in another width; the layout stays as it is.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        _trial ??= new TextLines();
        _trial.Break(Shaped, _style, maxWidth);
        return _trial.Size;
    }

    private TextLines CurrentLines()
    {
        if (_linesAreCurrent)
        {
            return _lines;
        }
        var smallest = _style.MinSize > 0 ? _style.MinSize / _style.Size : 1;
        for (_shrink = 1; ; _shrink = Math.Max(smallest, _shrink * ShrinkStep))
        {
            _lines.Break(Shaped, _style, MaxWidth / _shrink);
            if (_shrink <= smallest || _lines.FitsIn(new Vector2(MaxWidth, MaxHeight) / _shrink))
            {
                _linesAreCurrent = true;
                return _lines;
            }
        }
    }

    private void Invalidate(bool shape = false, bool lines = false)
    {
        if (shape)
        {
            _shaped = null;
        }
        if (shape || lines)
        {
            _linesAreCurrent = false;
            _drawing?.Dispose();
            _drawing = null;
        }
    }
}
