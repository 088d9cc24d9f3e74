namespace Brindlemoor.Engine;

/// <summary>Something with a place in the world's drawing order: a renderer, or a group of them.</summary>
public abstract class Sortable : Component
{
    private int _serial;
    private int? _depth;
    private bool? _unlit;

    /// <summary>The name of a <see cref="Engine.SortingLayer"/>.</summary>
    public string SortingLayer
    {
        get;
        set
        {
            (_depth, _unlit) = field == value ? (_depth, _unlit) : (null, null);
            Change(ref field, value);
        }
    } = Engine.SortingLayer.Default;

    /// <summary>Within a layer, higher is drawn later; among equals, what stands lower on the map is.</summary>
    public int Order
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether its layer keeps its own colours at night.</summary>
    internal bool IsOnUnlitLayer => _unlit ??= Engine.SortingLayer.IsUnlit(SortingLayer);

    internal SortKey Key =>
        new(_depth ??= Engine.SortingLayer.DepthOf(SortingLayer), Order, Transform.Position.Y, _serial);

    protected override void OnEnable()
    {
        if (_serial == 0)
        {
            _serial = Runtime.Get<WorldRendering>().NextSerial();
        }
    }

    /// <summary>Sets a value on which the bounds or the place in the order depend.</summary>
    protected void Change<T>(ref T current, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(current, value))
        {
            current = value;
            Invalidate();
        }
    }

    private protected abstract void Invalidate();
}
