namespace Brindlemoor.Engine.Canvas;

/// <summary>A component that works on the <see cref="Canvas.Box"/> of its object, and adds one where there is none.</summary>
public abstract class BoxComponent : Component
{
    private Box? _box;

    public Box Box => _box ??= Box.Of(Owner);

    protected override void OnEnable()
    {
        Register(enabled: true);
        Box.Invalidate();
    }

    protected override void OnDisable()
    {
        Register(enabled: false);
        Box.Invalidate();
    }

    /// <summary>Takes up or gives up the component's role on its box.</summary>
    private protected abstract void Register(bool enabled);

    /// <summary>Sets a member that the layout depends on.</summary>
    private protected void Change<T>(ref T member, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(member, value))
        {
            member = value;
            _box?.Invalidate();
        }
    }
}
