using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>Keeps the enabled renderers, and draws those in view from back to front.</summary>
internal sealed class WorldRendering : EngineSystem
{
    /// <summary>With more newcomers to the view than this, sorting afresh beats mending last frame's order.</summary>
    private const int MostNewcomersToMend = 32;

    /// <summary>
    /// The frames for which the sprites between the maps must look the same before the picture of the ground takes
    /// them in: one that changes often would have the picture drawn again each time.
    /// </summary>
    private const int StillFramesToKeep = 30;

    private readonly List<Renderer> _renderers = [];

    // Beside the renderers, so that culling walks one block of memory and touches no object that is out of view.
    private readonly List<SKRect> _bounds = [];
    private readonly List<Renderer> _stale = [];
    private readonly List<Renderer> _inView = [];
    private readonly WorldPainter _painter = new();
    private readonly GroundPicture _ground = new();

    // The renderers after the maps under everything, up to a later map, as they looked in the last frame.
    private readonly List<(Renderer Renderer, Appearance? Look)> _between = [];
    private int _stillFrames;
    private int _lastSerial;
    private int _spritesKept;

    /// <summary>The sprites that the last frame drew of the world, those in the picture of the ground included.</summary>
    public int SpritesDrawn => _spritesKept + _painter.SpritesDrawn;

    /// <summary>Puts the light on each drawing on the processor, too, as on the graphics card.</summary>
    internal static bool LightsEachDrawingEverywhere { get; set; }

    /// <summary>The pages of the atlas that the world's sprites are drawn from.</summary>
    internal int AtlasPages => _painter.AtlasPages;

    public int NextSerial() => ++_lastSerial;

    public void Add(Renderer renderer)
    {
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
        _bounds.Add(default);
        MarkStale(renderer);
    }

    public void Remove(Renderer renderer)
    {
        var slot = renderer.Slot;
        (_renderers[slot], _bounds[slot]) = (_renderers[^1], _bounds[^1]);
        _renderers[slot].Slot = slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        _bounds.RemoveAt(_bounds.Count - 1);
        renderer.Slot = -1;

        // A run that never draws must not keep every renderer it ever had.
        if (_stale.Count > 2 * _renderers.Count)
        {
            _stale.RemoveAll(static stale => !(stale.IsStale = stale.Slot >= 0));
        }
    }

    public void MarkStale(Renderer renderer)
    {
        if (!renderer.IsStale)
        {
            renderer.IsStale = true;
            _stale.Add(renderer);
        }
    }

    /// <summary>Covers the whole canvas: with the camera's background, and the world in view over it.</summary>
    public void Draw(Painter painter, Camera camera)
    {
        var renderers = Arrange(camera.View);
        var litCount = renderers.Length;
        while (litCount > 0 && renderers[litCount - 1].SortPath[0].Depth >= SortingLayer.FirstUnlitDepth)
        {
            litCount--;
        }
        TileMap.Prepare(renderers, camera.View, camera.PixelsPerCell);
        var ground = 0;
        while (ground < litCount && renderers[ground] is TileMap { IsUnlit: false })
        {
            ground++;
        }
        ground = ReachOfStill(renderers[..litCount], ground);
        var light = Lighting.Tint.ToSkia();
        // A sign among the lit renderers keeps its colours only if the light is put on each drawing.
        var lightsEach = light != SKColors.White && AnyUnlit(renderers[..litCount]);
        _spritesKept = 0;
        if (ground > 0 && _ground.Fits(painter.Canvas))
        {
            if (!_ground.IsCurrent(camera, renderers[..ground]))
            {
                _painter.StartFrame(_ground.Begin(camera, renderers[..ground]), camera);
                DrawEach(renderers[..ground]);
                _ground.End(_painter.SpritesDrawn);
            }
            _spritesKept = _ground.Sprites;

            // On the graphics card a pass over the whole screen costs more than the light costs each drawing. On
            // the processor the light stays one pass, so that its pictures round as they always have.
            lightsEach |= painter.Canvas.Context is not null || LightsEachDrawingEverywhere;
            // The picture replaces every pixel, background and all, so the screen need not be cleared under it.
            _ground.Draw(painter.Canvas, lightsEach ? light : SKColors.White);
        }
        else
        {
            ground = 0;
            var background = camera.Background.ToSkia();
            painter.Canvas.Clear(lightsEach ? Lighting.Lit(background, light) : background);
        }
        _painter.StartFrame(painter, camera);
        try
        {
            DrawEach(renderers[ground..litCount], lightsEach ? light : SKColors.White);
        }
        finally
        {
            Lighting.OnEachDrawing = SKColors.White;
        }
        if (!lightsEach && light != SKColors.White)
        {
            painter.Canvas.DrawColor(light, SKBlendMode.Modulate);
        }
        DrawEach(renderers[litCount..]);
    }

    /// <summary>
    /// Draws renderers that are lifted over the interface, from back to front, through the camera and in the world's
    /// light, so that they look there as they would in the world.
    /// </summary>
    public void DrawLifted(Painter painter, Camera camera, List<Renderer> renderers)
    {
        RefreshStale();
        renderers.Sort(BackToFront);
        _painter.StartFrame(painter, camera);
        try
        {
            DrawEach(CollectionsMarshal.AsSpan(renderers), Lighting.Tint.ToSkia());
        }
        finally
        {
            Lighting.OnEachDrawing = SKColors.White;
        }
    }

    private static bool AnyUnlit(ReadOnlySpan<Renderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            if (renderer.IsUnlit)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// How many of the lit renderers the picture of the ground is to hold: the maps under everything, and on from them
    /// up to the last map before anything that cannot be kept, once what lies in between has looked the same for a
    /// while. Walls that sort among the sprites can so join the ground, where the sprites before them stand still.
    /// </summary>
    private int ReachOfStill(ReadOnlySpan<Renderer> lit, int maps)
    {
        var reach = maps;
        for (var i = maps; maps > 0 && i < lit.Length && lit[i] is { Appearance: not null, IsUnlit: false }; i++)
        {
            reach = lit[i] is TileMap ? i + 1 : reach;
        }
        var same = _between.Count == reach - maps;
        for (var i = maps; same && i < reach; i++)
        {
            same = _between[i - maps].Renderer == lit[i] && _between[i - maps].Look == lit[i].Appearance;
        }
        if (!same)
        {
            _between.Clear();
            foreach (var renderer in lit[maps..reach])
            {
                _between.Add((renderer, renderer.Appearance));
            }
            _stillFrames = 0;
        }
        _stillFrames = Math.Min(_stillFrames + 1, StillFramesToKeep);
        return _stillFrames == StillFramesToKeep ? reach : maps;
    }

    /// <summary>The renderers that reach into the view, from back to front.</summary>
    public ReadOnlySpan<Renderer> Arrange(Rect view)
    {
        RefreshStale();
        var area = view.ToSkia();
        DropThoseOutside(area);
        var stayers = _inView.Count;
        var bounds = CollectionsMarshal.AsSpan(_bounds);
        for (var slot = 0; slot < bounds.Length; slot++)
        {
            if (Shows(area, bounds[slot]) && _renderers[slot] is { IsInView: false } newcomer)
            {
                newcomer.IsInView = true;
                _inView.Add(newcomer);
            }
        }
        var inView = CollectionsMarshal.AsSpan(_inView);
        if (inView.Length - stayers > MostNewcomersToMend)
        {
            inView.Sort(BackToFront);
        }
        else
        {
            MendOrder(inView);
        }
        return inView;
    }

    private static int BackToFront(Renderer a, Renderer b)
    {
        // Every path ends in a key of its own, so two paths differ before the shorter runs out.
        var order = 0;
        for (var i = 0; order == 0 && i < a.SortPath.Count; i++)
        {
            order = a.SortPath[i].CompareTo(b.SortPath[i]);
        }
        return order;
    }

    private static bool Shows(in SKRect view, in SKRect bounds) =>
        bounds.Left < bounds.Right && view.IntersectsWith(bounds);

    /// <summary>An insertion sort, which takes one pass over a list that is nearly in order.</summary>
    private static void MendOrder(Span<Renderer> renderers)
    {
        for (var next = 1; next < renderers.Length; next++)
        {
            for (var i = next; i > 0 && BackToFront(renderers[i - 1], renderers[i]) > 0; i--)
            {
                (renderers[i - 1], renderers[i]) = (renderers[i], renderers[i - 1]);
            }
        }
    }

    private void RefreshStale()
    {
        for (var i = 0; i < _stale.Count; i++)
        {
            var renderer = _stale[i];
            if (renderer.Slot >= 0)
            {
                try
                {
                    renderer.RebuildSortPath();
                    // What is lifted over the interface is drawn there, and never among the world.
                    _bounds[renderer.Slot] = renderer.IsLifted ? default : renderer.Bounds.ToSkia();
                }
                catch (Exception error)
                {
                    _bounds[renderer.Slot] = default;
                    Log.Exception(error);
                }
            }
            renderer.IsStale = false;
        }
        _stale.Clear();
    }

    private void DropThoseOutside(in SKRect view)
    {
        var kept = 0;
        for (var i = 0; i < _inView.Count; i++)
        {
            var renderer = _inView[i];
            renderer.IsInView = renderer.Slot >= 0 && Shows(view, _bounds[renderer.Slot]);
            if (renderer.IsInView)
            {
                _inView[kept++] = renderer;
            }
        }
        CollectionsMarshal.SetCount(_inView, kept);
    }

    private void DrawEach(ReadOnlySpan<Renderer> renderers) => DrawEach(renderers, SKColors.White);

    /// <summary>Draws each renderer in the light, but for those that keep their own colours.</summary>
    private void DrawEach(ReadOnlySpan<Renderer> renderers, SKColor light)
    {
        foreach (var renderer in renderers)
        {
            Lighting.OnEachDrawing = renderer.IsUnlit ? SKColors.White : light;
            try
            {
                renderer.Paint(_painter);
            }
            catch (Exception error)
            {
                _painter.End();
                Log.Exception(error);
            }
        }
        _painter.Flush();
    }
}
