/*
 * Passes reads and changes of the resource's value on to the nearest gatherable in range, so the
 * building holds no stock itself. The target is sought at the start and again when the building is
 * placed.
 */
namespace Steadfold;

/// <summary>A building over a resource, which offers what that resource holds as its own.</summary>
[Saved]
public class GatherBuilding : Gatherable
{
    public float target_dist = 2;

    private Buildable? buildable;
    private Gatherable? target;

    /// <summary>
    /// Turns a destroyed target into a plain null, so that the ?. calls above and below fall back
    /// to 0, null or doing nothing.
    /// </summary>
    public Gatherable? GetTarget() => target.OrNull();

    public bool IsBuilding() => buildable?.IsBuilding() ?? false;

    public override void AddValue(int value) => GetTarget()?.AddValue(value);

    public override int GetValue() => GetTarget()?.GetValue() ?? 0;

    public override int GetMaxValue() => GetTarget()?.GetMaxValue() ?? 0;

    public override ItemData? GetItem() => GetTarget()?.GetItem();

    public override ItemData? GetHarvestItem() => GetTarget()?.GetHarvestItem();

    protected override void OnCreate()
    {
        base.OnCreate();
        buildable = Get<Buildable>();
        buildable?.onBuild += _ => FindTarget();
    }

    protected override void OnStart()
    {
        base.OnStart();
        FindTarget();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Undoes what FindTarget did, so the resource can be picked again once the building is
        // gone.
        GetTarget()?.select.selection_active = true;
    }

    private void FindTarget()
    {
        target = GetNearest(Transform.Position, target_dist, this);
        if (!IsBuilding())
        {
            // Taps on the two of them should pick the building.
            target?.select.selection_active = false;
        }
    }
}
