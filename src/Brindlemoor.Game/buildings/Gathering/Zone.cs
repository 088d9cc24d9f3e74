/*
 * Runs a work area from its placing to its removal. While the building is being placed, OnUpdate
 * lets the mouse wheel set the radius; the build event then leads to OnPlaced, which writes the
 * zone to the save data and gives it its first worker. OnUpdate also redraws the outlines of what
 * lies inside and calls SlowUpdate on a timer, which refreshes the lists that gatherers choose
 * from. OnCreate must have fetched the components before any of this runs.
 */
namespace Steadfold;

/// <summary>A round work area, in which everything that can be gathered, picked up or hunted is work.</summary>
public partial class Zone : Component
{
    private const string PriorityTag = "priority";
    private const float RefreshSeconds = 1;
    private const float ResizeSpeed = 2;

    public static readonly List<Zone> zone_list = [];

    public SceneObject? zone_circle;
    public float size_min = 10;
    public float size_max = 100;

    /// <summary>Whether gatherers work outwards from the middle, instead of from where they stand.</summary>
    public bool TargetClosestToZone;

    /// <summary>The radius.</summary>
    public float zone_size = 40;

    private readonly List<SelectableDeprecated> active_in_zone = [];
    private Buildable buildable = null!;
    private UniqueID uid = null!;
    private float update_timer;

    static Zone() => Statics.OnReset(zone_list.Clear);

    public SelectableDeprecated select { get; private set; } = null!;

    public Interactable interact { get; private set; } = null!;

    public Workable workable { get; private set; } = null!;

    /// <summary>While set, the only item that is gathered and picked up.</summary>
    public ItemData? priority_item { get; private set; }

    public SelectableDeprecated Selectable => select;

    public Interactable Interactable => interact;

    public Workable Workable => workable;

    public static List<Zone> GetAll() => zone_list;

    public static Zone? GetNearestUnassigned(Vector3 pos, float range = Proximity.Anywhere)
    {
        // CanBeGathered reads the lists of the last refresh, so a zone found empty then is passed
        // over until its next one.
        return Proximity.Nearest(
            zone_list, pos, range, 0, static (zone, _) => zone.CanBeGathered() && zone.workable.CanBeAssigned());
    }

    /// <summary>Measured in the x-z plane.</summary>
    public bool IsInsideZone(Vector3 pos) => ((pos - Transform.Position) with { Y = 0 }).Length() < zone_size;

    public void SetPriority(ItemData? item)
    {
        priority_item = item;
        // Stored under the zone's unique ID, from which OnStart reads it back.
        uid.SetString(PriorityTag, item?.id ?? "");
    }

    public ItemData? GetPriority() => priority_item;

    public float GetSize() => zone_size;

    public List<SelectableDeprecated> GetActiveInZone() => active_in_zone;

    public void Kill() => select.Kill();

    protected override void OnCreate()
    {
        zone_list.Add(this);
        select = Require<SelectableDeprecated>();
        interact = Require<Interactable>();
        buildable = Require<Buildable>();
        workable = Require<Workable>();
        uid = Require<UniqueID>();
        buildable.onBuild += _ => OnPlaced();
        select.onRemove += ClearOutlines;
    }

    protected override void OnStart()
    {
        // The priority is restored before the first refresh, so that SlowUpdate can already test
        // it against what lies inside.
        priority_item = ItemData.Get(uid.GetString(PriorityTag));
        SlowUpdate();
    }

    protected override void OnUpdate()
    {
        var placing = buildable.IsBuilding();
        var visible = placing || select.IsSelected();
        zone_circle?.Active = visible;
        if (placing)
        {
            // Scrolling up shrinks the zone. With a size_max of 100, a scroll of 1 and a frame of
            // 0.02 seconds, the change is 0.02 * 100 * 1 * 2 = 4, which takes a radius of 40 to
            // 36.
            var change = Clock.Delta * size_max * TheControls.Get().mouse_scroll * ResizeSpeed;
            zone_size = Maths.Clamp(zone_size - change, size_min, size_max);
            zone_circle?.Transform.LocalScale = new(zone_size, 1, zone_size);
        }

        // Outlines go off before the list is refilled, because CollectInside forgets the old
        // entries and whatever had left the zone would stay outlined.
        ClearOutlines();
        if (visible)
        {
            CollectInside(SelectableDeprecated.GetAll(), active_in_zone);
            active_in_zone.ForEach(static inside => inside.SetOutline(true));
        }

        update_timer += Clock.Delta;
        // The timer restarts from zero and drops the excess, so refreshes come slightly more than
        // a second apart.
        if (update_timer > RefreshSeconds)
        {
            update_timer = 0;
            SlowUpdate();
        }
    }

    protected override void OnDestroy()
    {
        zone_list.Remove(this);
        ClearOutlines();
    }

    private void OnPlaced()
    {
        // The size is recorded here, after the wheel has had its last effect, since OnUpdate
        // changes it only during placing.
        var record = SaveData.Get().GetZone(uid.uid);
        record.scene = Scene.Current.Name;
        record.pos = Transform.Position;
        record.spawned = true;
        record.size = zone_size;
        workable.SetWorkerAmount(1);
        select.Select();
    }

    private void ClearOutlines()
    {
        // Objects may have been destroyed since they were collected, and OrNull skips those.
        active_in_zone.ForEach(static inside => inside.OrNull()?.SetOutline(false));
        active_in_zone.Clear();
    }
}
