using Brindlemoor.Engine.Canvas;
using Gromkin.UI;

namespace Brindlemoor;

/// <summary>Tells whether the pointer is over the interface, so that the map can leave it alone.</summary>
public class PointerManager : SceneSingleton<PointerManager>
{
    public string TargetLayerName = "UI";

    private readonly List<(Box Box, Rect Screen)> _catching = [];
    private int _layer;
    private long _caughtFrame = -1;

    public bool IsPointerOverUIElement() => IsPointerOverUIElement(ScreenLayers.PointerPosition);

    public bool IsPointerOverUIElement(Vector2 screenPoint) => IsOverInterface(screenPoint, _layer);

    /// <summary>
    /// What the interface covers of a rectangle of the screen: the rectangle of the topmost piece over some point of it,
    /// or null where it leaves the rectangle to the world. A backdrop over the whole screen, which dims the world but
    /// leaves it in sight, covers nothing.
    /// </summary>
    public Rect? CoverOver(Rect screen)
    {
        // Most of what is asked about lies on the open map, which one look at each toolkit tells.
        if (!ReactiveUIHitTest.MayCover(screen) && !BoxesMeet(screen))
        {
            return null;
        }
        // Just inside the edges, so that a piece that only touches the rectangle does not count.
        var (left, middle, right) = (screen.X + 1, screen.Center.X, screen.MaxX - 1);
        var (bottom, top) = (screen.Y + 1, screen.MaxY - 1);
        return CoverAt(new(left, bottom)) ?? CoverAt(new(middle, bottom)) ?? CoverAt(new(right, bottom))
            ?? CoverAt(new(left, top)) ?? CoverAt(new(middle, top)) ?? CoverAt(new(right, top)) ?? CoverAt(screen.Center);
    }

    // All boxes share a layer, so the topmost one answers for those beneath it.
    internal static bool IsOverInterface(Vector2 screenPoint, int layer) =>
        ReactiveUIHitTest.IsPointerOver(screenPoint) || Canvases.Pick(screenPoint)?.Owner.Layer == layer;

    private Rect? CoverAt(Vector2 point) => Covering(ReactiveUIHitTest.CoverAt(point)) ?? Covering(BoxAt(point));

    /// <summary>Whether a box of the interface that is no backdrop meets a rectangle of the screen: false where none covers any of it.</summary>
    private bool BoxesMeet(Rect screen)
    {
        GatherCatching();
        foreach (var (box, caught) in _catching)
        {
            if (box.Owner.Layer == _layer && caught.Overlaps(screen) && Covering(caught) is not null)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Where the topmost box at a point catches the pointer, as a pick there would find it.</summary>
    private Rect? BoxAt(Vector2 point)
    {
        GatherCatching();
        for (var i = _catching.Count - 1; i >= 0; i--)
        {
            if (_catching[i].Screen.Contains(point))
            {
                return _catching[i].Box.Owner.Layer == _layer ? _catching[i].Screen : null;
            }
        }
        return null;
    }

    private void GatherCatching()
    {
        // Gathered once a frame for all the rectangles and points asked about in it.
        if (_caughtFrame != Clock.Frame)
        {
            Canvases.CollectCatching(_catching);
            _caughtFrame = Clock.Frame;
        }
    }

    private static Rect? Covering(Rect? piece)
    {
        // Of the screen's size, what a backdrop takes in both directions.
        const float Backdrop = 0.9f;
        return piece is { } so && (so.Width < Screen.Width * Backdrop || so.Height < Screen.Height * Backdrop) ? so : null;
    }

    protected override void OnStart() => _layer = Layers.Named(TargetLayerName);
}
