namespace Brindlemoor.Engine.Elements;

public partial class Element
{
    internal LayoutCache LayoutCache = new();

    /// <summary>The border box within the parent's, before transforms. All NaN until the first layout.</summary>
    public Rect Box { get; private set; } = new(float.NaN, float.NaN, float.NaN, float.NaN);

    public float Width => Box.Width;

    public float Height => Box.Height;

    /// <summary>What border and padding leave, from this element's own top left corner.</summary>
    public Rect ContentBox
    {
        get
        {
            ref var layout = ref Resolved.Layout;
            var origin = layout.ContentOrigin;
            return new Rect(
                origin.X,
                origin.Y,
                MathF.Max(Width - layout.Frame(Axis.Horizontal), 0),
                MathF.Max(Height - layout.Frame(Axis.Vertical), 0));
        }
    }

    /// <summary>The upright rectangle around the element in its document, with transforms and scrolling.</summary>
    public Rect WorldBounds
    {
        get
        {
            var matrix = WorldMatrix;
            var center = Vector2.Transform(Size / 2, matrix);
            var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height;
            return Rect.Around(center, size);
        }
    }

    /// <summary>The middle of the element in screen pixels, y up; null while it is detached.</summary>
    public Vector2? ScreenCenter => Document?.ToScreen(Vector2.Transform(Size / 2, WorldMatrix));

    /// <summary>Whether it is laid out and drawn: attached, displayed, not hidden and not faded out.</summary>
    public bool IsVisible => Document is not null && Resolved.Visibility == Visibility.Visible && IsDrawnInTree;

    internal Vector2 Size => new(Width, Height);

    /// <summary>How far the scroll view that owns this element has moved it.</summary>
    internal Vector2 Scrolled { get; set; }

    internal Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private bool IsLaidOut => Resolved.Display == Display.Flex && Width.IsKnown();

    private bool IsDrawnInTree => IsLaidOut && Resolved.Opacity > 0 && (Parent?.IsDrawnInTree ?? true);

    private Matrix3x2 LocalMatrix
    {
        get
        {
            ref var paint = ref Resolved.Paint;
            var place = Box.Min + paint.Translate.For(Size) - Scrolled;
            var matrix = Matrix3x2.CreateScale(paint.Scale, Size / 2);
            if (paint.Rotate != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(paint.Rotate), Size / 2);
            }
            matrix.Translation += place;
            return matrix;
        }
    }

    /// <summary>The size of what the element shows by itself, such as text, in at most a given width.</summary>
    internal virtual Vector2 MeasureContent(float maxWidth) => Vector2.Zero;

    /// <summary>The least width in which that content still reads well.</summary>
    internal virtual float MeasureNarrowestContent() => 0;

    internal void InvalidateLayout()
    {
        for (var element = this; element is not null; element = element.Parent)
        {
            element.LayoutCache = new LayoutCache();
        }
    }

    internal void Place(Rect box)
    {
        if (!Box.Equals(box))
        {
            Box = box;
            Document?.NoteGeometryChange(this);
        }
    }

    /// <summary>
    /// Whether a pick somewhere in a rectangle that is given in the parent's space might find an element: false only
    /// where no point of it would, so that one who asks about many points of the rectangle can leave them alone.
    /// </summary>
    internal bool MayPickIn(Rect area)
    {
        if (!IsLaidOut || !Matrix3x2.Invert(LocalMatrix, out var inverse))
        {
            return false;
        }
        // Where the element is turned or scaled, the upright rectangle around the turned one.
        var (a, b) = (Vector2.Transform(area.Min, inverse), Vector2.Transform(area.Max, inverse));
        var (c, d) = (Vector2.Transform(new Vector2(area.X, area.MaxY), inverse), Vector2.Transform(new Vector2(area.MaxX, area.Y), inverse));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var local = new Rect(min, Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) - min);
        var meets = local.X < Width && local.MaxX > 0 && local.Y < Height && local.MaxY > 0;
        if (!meets && Resolved.Layout.Clips)
        {
            return false;
        }
        if (meets && Pickable && Resolved.Visibility == Visibility.Visible)
        {
            return true;
        }
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].MayPickIn(local))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The topmost pickable element at a point that is given in the parent's space.</summary>
    internal Element? Pick(Vector2 point)
    {
        if (!IsLaidOut || !Matrix3x2.Invert(LocalMatrix, out var inverse))
        {
            return null;
        }
        var local = Vector2.Transform(point, inverse);
        var isInside = local.X >= 0 && local.Y >= 0 && local.X < Width && local.Y < Height;
        if (!isInside && Resolved.Layout.Clips)
        {
            return null;
        }
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].Pick(local) is { } picked)
            {
                return picked;
            }
        }
        return isInside && Pickable && Resolved.Visibility == Visibility.Visible ? this : null;
    }
}
