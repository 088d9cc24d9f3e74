namespace Brindlemoor.Engine;

/// <summary>
/// Hands each pointer to the topmost layer under it. Whoever gets the press, a layer or the world, keeps the pointer
/// until its last button is released.
/// </summary>
internal sealed class PointerRouter
{
    private readonly Dictionary<int, Pointer> _pointers = [];

    // Replaced and never edited, because a layer may come or go while the stack is being walked.
    private IScreenLayer[] _layers = [];

    public IReadOnlyList<IScreenLayer> Layers => _layers;

    public Vector2 LastPosition { get; private set; }

    public void Add(IScreenLayer layer)
    {
        _layers = [.. _layers.Union([layer]).OrderBy(each => each.Depth)];
    }

    public void Remove(IScreenLayer layer)
    {
        _layers = Array.FindAll(_layers, each => each != layer);
        foreach (var pointer in _pointers.Values.Where(pointer => pointer.Layer == layer))
        {
            pointer.Layer = null;
        }
    }

    public IScreenLayer? LayerAt(Vector2 screen)
    {
        var layers = _layers;
        for (var i = layers.Length - 1; i >= 0; i--)
        {
            if (layers[i].Hit(screen))
            {
                return layers[i];
            }
        }
        return null;
    }

    /// <summary>Delivers the input, and tells whether a layer took it.</summary>
    public bool Route(in PointerInput input)
    {
        if (!_pointers.TryGetValue(input.Id, out var pointer))
        {
            _pointers[input.Id] = pointer = new Pointer();
        }
        if (input.Phase == PointerPhase.Cancel)
        {
            _pointers.Remove(input.Id);
            return Deliver(pointer, input);
        }

        LastPosition = input.Position;
        if (pointer.HeldButtons == 0)
        {
            Hover(pointer, input);
        }

        var button = 1 << (int)input.Button;
        if (input.Phase == PointerPhase.Down)
        {
            pointer.HeldButtons |= button;
        }
        else if (input.Phase == PointerPhase.Up)
        {
            pointer.HeldButtons &= ~button;
        }

        var taken = Deliver(pointer, input);
        if (input.Phase == PointerPhase.Up && input.IsTouch)
        {
            // A lifted touch hovers over nothing.
            Route(input with { Phase = PointerPhase.Cancel });
        }
        else if (input.Phase == PointerPhase.Up && pointer.HeldButtons == 0)
        {
            Hover(pointer, input);
        }
        return taken;
    }

    public int[] PointerIds() => [.. _pointers.Keys];

    private void Hover(Pointer pointer, in PointerInput input)
    {
        var layer = LayerAt(input.Position);
        if (layer != pointer.Layer)
        {
            Deliver(pointer, input with { Phase = PointerPhase.Cancel });
            pointer.Layer = layer;
        }
    }

    private static bool Deliver(Pointer pointer, in PointerInput input)
    {
        var layer = pointer.Layer;
        Runtime.Guard(static call => call.layer?.OnPointer(call.input), (layer, input));
        return layer != null;
    }

    private sealed class Pointer
    {
        public IScreenLayer? Layer { get; set; }

        public int HeldButtons { get; set; }
    }
}
