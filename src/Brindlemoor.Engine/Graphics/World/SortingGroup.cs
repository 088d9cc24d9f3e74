namespace Brindlemoor.Engine;

/// <summary>Sorts all renderers on and under its object as one, by its own layer, order and height on the map.</summary>
public sealed class SortingGroup : Sortable
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Invalidate();
    }

    protected override void OnDisable() => Invalidate();

    private protected override void Invalidate()
    {
        if (IsCreated && this.Exists())
        {
            foreach (var renderer in Owner.GetAllInChildren<Renderer>())
            {
                renderer.InvalidateBounds();
            }
        }
    }
}
