namespace Brindlemoor.Engine.Canvas;

/// <summary>The screen layer of all screen canvases: it lays them out, draws them and hands them the pointer.</summary>
internal sealed class CanvasSystem : EngineSystem, IScreenLayer
{
    private readonly List<ScreenCanvas> _canvases = [];
    private readonly Dictionary<int, PointerTracker> _pointers = [];

    public CanvasSystem() => ScreenLayers.Add(this);

    public int Depth => ScreenLayers.CanvasDepth;

    /// <summary>From bottom to top, and laid out.</summary>
    public List<ScreenCanvas> Current
    {
        get
        {
            EndFrame();
            return _canvases;
        }
    }

    public void Add(ScreenCanvas canvas)
    {
        _canvases.Insert(_canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);
        canvas.Fit();
    }

    public void Remove(ScreenCanvas canvas) => _canvases.Remove(canvas);

    protected internal override void EndFrame()
    {
        foreach (var canvas in _canvases)
        {
            canvas.Fit();
            canvas.Box.LayOutNow();
        }
    }

    public void Draw(Painter painter)
    {
        foreach (var canvas in Current)
        {
            painter.Save();
            painter.Translate(new Vector2(Screen.Width, Screen.Height) / 2);
            painter.Scale(Theme.Scale);
            BoxPainting.Draw(painter, canvas.Box);
            painter.Restore();
        }
    }

    public bool Hit(Vector2 screen) => Pick(screen) != null;

    public void OnPointer(in PointerInput input)
    {
        if (!_pointers.TryGetValue(input.Id, out var pointer))
        {
            _pointers[input.Id] = pointer = new PointerTracker();
        }
        pointer.Handle(input, Pick(input.Position));
        if (input is { Phase: PointerPhase.Cancel, IsTouch: true })
        {
            _pointers.Remove(input.Id);
        }
    }

    /// <summary>The topmost box that catches the pointer at a point.</summary>
    public Box? Pick(Vector2 screen)
    {
        var canvases = Current;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (Pick(canvases[i].Box, screen) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>
    /// The boxes that would catch the pointer, each with the rectangle of the screen where it would, from the bottom up:
    /// the last that holds a point is the one that <see cref="Pick(Vector2)"/> gives there.
    /// </summary>
    public void CollectCatching(List<(Box Box, Rect Screen)> into)
    {
        into.Clear();
        foreach (var canvas in Current)
        {
            CollectCatching(canvas.Box, null, into);
        }
    }

    private static void CollectCatching(Box box, Rect? clip, List<(Box Box, Rect Screen)> into)
    {
        if (box.Group is { BlocksPointer: false })
        {
            return;
        }
        var catches = box.Picture is { CatchesPointer: true } || box.Label is { CatchesPointer: true }
            || box.Control != null || box.Scroller is { CanScroll: true };
        // Most boxes only hold others: where they lie matters only to those that catch or cut off what is in them.
        if (catches || box.Clip)
        {
            var screen = Rect.Between(box.ToWorld(box.Rect.Min), box.ToWorld(box.Rect.Max));
            if (clip is { } outer)
            {
                var (min, max) = (Vector2.Max(screen.Min, outer.Min), Vector2.Min(screen.Max, outer.Max));
                screen = new Rect(min, Vector2.Max(max - min, Vector2.Zero));
            }
            if (box.Clip)
            {
                clip = screen;
            }
            if (catches && screen.Width > 0 && screen.Height > 0)
            {
                into.Add((box, screen));
            }
        }
        foreach (var child in box.Children)
        {
            CollectCatching(child, clip, into);
        }
    }

    private static Box? Pick(Box box, Vector2 screen)
    {
        if (box.Group is { BlocksPointer: false } || (box.Clip && !box.Contains(screen)))
        {
            return null;
        }
        var children = box.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Pick(children[i], screen) is { } hit)
            {
                return hit;
            }
        }
        var catches = box.Picture is { CatchesPointer: true } || box.Label is { CatchesPointer: true }
            || box.Control != null || box.Scroller is { CanScroll: true };
        return catches && box.Contains(screen) ? box : null;
    }
}
