namespace Brindlemoor.Engine;

/// <summary>
/// Lifts an object of the world over the interface while it is enabled: its renderers leave the world's drawing and are
/// drawn, through the main camera, as a screen layer of their own at <see cref="Depth"/>, and its hitboxes take the
/// pointer there. Where a layer beneath would take the pointer, it takes only the pointer on what it draws, so that a
/// control beside it keeps its clicks.
/// </summary>
public sealed class FlyOver : Component, IScreenLayer
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Hitbox> _hits = [];

    /// <summary>Its place among the screen layers, set before it is enabled.</summary>
    public int Depth { get; set; }

    void IScreenLayer.Draw(Painter painter)
    {
        if (Camera.Main is { } camera)
        {
            Runtime.Get<WorldRendering>().DrawLifted(painter, camera, Renderers());
        }
    }

    bool IScreenLayer.Hit(Vector2 screen)
    {
        if (Camera.Main is not { } camera || !Owner.Exists())
        {
            return false;
        }
        var world = camera.ScreenToWorld(screen);
        Hitboxes.At(world, _hits);
        if (!_hits.Exists(hit => hit.Transform.IsWithin(Transform)))
        {
            return false;
        }
        return !IsTakenBeneath(screen) || Renderers().Exists(renderer => renderer.Bounds.Contains(world));
    }

    void IScreenLayer.OnPointer(in PointerInput input)
    {
        // What a press on it does is for the game's components to say, through the fingers.
    }

    protected override void OnEnable()
    {
        ScreenLayers.Add(this);
        Restack();
    }

    protected override void OnDisable()
    {
        ScreenLayers.Remove(this);
        Restack();
    }

    /// <summary>Whether a lower layer would take the pointer at this point.</summary>
    private bool IsTakenBeneath(Vector2 screen)
    {
        foreach (var layer in ScreenLayers.All)
        {
            if (layer.Depth < Depth && layer.Hit(screen))
            {
                return true;
            }
        }
        return false;
    }

    private List<Renderer> Renderers()
    {
        _renderers.Clear();
        Owner.Collect(_renderers, includeInactive: false);
        _renderers.RemoveAll(static renderer => !renderer.IsLifted);
        return _renderers;
    }

    // The renderers below decide whether they are lifted when their place in the order is worked out again.
    private void Restack()
    {
        _renderers.Clear();
        Owner.Collect(_renderers, includeInactive: true);
        foreach (var renderer in _renderers)
        {
            renderer.InvalidateBounds();
        }
        _renderers.Clear();
    }
}
