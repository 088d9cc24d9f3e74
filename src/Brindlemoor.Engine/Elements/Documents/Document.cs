namespace Brindlemoor.Engine.Elements;

/// <summary>A tree of elements that fills the window, above the canvas, while its component is enabled.</summary>
public sealed class Document : Component, IScreenLayer
{
    // Geometry handlers may restyle and so call for another pass; two that undo each other must not hang the game.
    private const int MostPasses = 8;

    private readonly List<Element> _moved = [];
    private bool _isSettling;

    public Document()
    {
        Pointers = new PointerDispatcher(this);
    }

    /// <summary>The element that fills the window. The pointer passes through it.</summary>
    public Element Root { get; } = new() { Pickable = false };

    /// <summary>Without settings, the document follows the theme's scale.</summary>
    public DocumentSettings? Settings { get; set; }

    /// <summary>Higher documents lie above lower ones.</summary>
    public int SortOrder
    {
        get;
        set
        {
            field = value;
            if (Root.Document == this)
            {
                ScreenLayers.Remove(this);
                ScreenLayers.Add(this);
            }
        }
    }

    /// <summary>Screen pixels for each of the document's units.</summary>
    public float Scale => Settings?.Scale ?? Theme.Scale;

    int IScreenLayer.Depth => ScreenLayers.ElementsDepth + SortOrder;

    internal PointerDispatcher Pointers { get; }

    internal Scheduler Scheduler { get; } = new();

    internal Transitions Transitions { get; } = new();

    /// <summary>Real time in milliseconds.</summary>
    internal static double Now => Clock.RealTime * 1000.0;

    /// <summary>From screen pixels, y up, to the document's units, y down.</summary>
    public Vector2 FromScreen(Vector2 screen) => new Vector2(screen.X, Screen.Height - screen.Y) / Scale;

    public Vector2 ToScreen(Vector2 point) => new(point.X * Scale, Screen.Height - point.Y * Scale);

    /// <summary>The topmost pickable element at a point in the document's units.</summary>
    public Element? Pick(Vector2 point) => Root.Document == this ? Root.Pick(point) : null;

    /// <summary>Whether a pick somewhere in a rectangle of the screen might find an element; false only where none would.</summary>
    public bool MayPickIn(Rect screen) =>
        Root.Document == this && Root.MayPickIn(Rect.Between(FromScreen(screen.Min), FromScreen(screen.Max)));

    /// <summary>Brings styles and layout up to date now, rather than at the end of the frame.</summary>
    public void Settle()
    {
        if (_isSettling || Root.Document != this)
        {
            return;
        }
        _isSettling = true;
        try
        {
            for (var pass = 0; pass < MostPasses; pass++)
            {
                Root.Restyle(this, Staleness.None);
                FlexLayout.Arrange(Root, Vector2.Zero, new Vector2(Screen.Width, Screen.Height) / Scale);
                if (!AnnounceGeometry())
                {
                    break;
                }
            }
        }
        finally
        {
            _isSettling = false;
        }
    }

    void IScreenLayer.Draw(Painter painter)
    {
        Settle();
        painter.Save();
        painter.Scale(Scale);
        Root.Draw(painter);
        painter.Restore();
    }

    bool IScreenLayer.Hit(Vector2 screen) => Pick(FromScreen(screen)) is not null;

    void IScreenLayer.OnPointer(in PointerInput input) => Pointers.Route(input);

    internal void Tick()
    {
        // Styled before the scheduler runs, a new element has a look for a next-tick class to transition from.
        Settle();
        Transitions.Advance(Now);
        Scheduler.Tick(this, Now);
        Settle();
    }

    internal void NoteGeometryChange(Element element) => _moved.Add(element);

    internal void Forget(Element element)
    {
        Transitions.Cancel(element);
        Pointers.Forget(element);
    }

    protected override void OnEnable()
    {
        Runtime.Get<DocumentSystem>().Add(this);
        ScreenLayers.Add(this);
        Root.InvalidateStyle(Staleness.Selectors);
        Root.MoveTo(this);
    }

    protected override void OnDisable()
    {
        Runtime.Get<DocumentSystem>().Remove(this);
        ScreenLayers.Remove(this);
        Root.MoveTo(null);
    }

    private bool AnnounceGeometry()
    {
        var any = _moved.Count > 0;
        foreach (var element in _moved)
        {
            if (element.Document == this && element.ListensTo<GeometryChangedEvent>())
            {
                element.Send(new GeometryChangedEvent());
            }
        }
        _moved.Clear();
        return any;
    }
}
