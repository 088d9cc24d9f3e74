namespace Steadfold;

/// <summary>An invisible volume that tells scripted events when characters enter and leave it.</summary>
public sealed class Region : Component
{
    private static readonly List<Region> region_list = [];

    /// <summary>The name by which events find it. Several regions may share one.</summary>
    public string region_id = "";

    /// <summary>When set, only characters of this group count.</summary>
    public GroupData? trigger_group;

    private int nb_in_region;
    private Cuboid bounds;

    static Region() => Statics.OnReset(region_list.Clear);

    public event Action<Character>? onEnterRegion;

    /// <summary>Raised for the last one to leave.</summary>
    public event Action<Character>? onExitRegion;

    public static List<Region> GetAll() => region_list;

    public static List<Region> GetAll(string id) => region_list.FindAll(region => region.region_id == id);

    /// <summary>One of the regions of that name, at random.</summary>
    public static Region? Get(string id) => GetAll(id) switch
    {
        [] => null,
        [var only] => only,
        var several => several[Chance.Range(0, several.Count)],
    };

    public static Region? GetNearest(Vector3 position, float range = Proximity.Anywhere) =>
        Proximity.Nearest(region_list, position, range);

    public bool IsActivated() => nb_in_region > 0;

    public bool IsInside(Vector3 position) => IsInsideXY(position) && IsInsideXZ(position);

    public bool IsInsideXY(Vector3 position) => Clearance(position) is { X: > 0, Y: > 0 };

    public bool IsInsideXZ(Vector3 position) => Clearance(position) is { X: > 0, Z: > 0 };

    public Vector3 PickRandomPosition()
    {
        var (min, max) = (bounds.Min, bounds.Max);
        return new Vector3(Chance.Range(min.X, max.X), Chance.Range(min.Y, max.Y), Chance.Range(min.Z, max.Z));
    }

    public void OnEnter(Character? character)
    {
        if (character.Exists() && Counts(character) && ++nb_in_region > 0)
        {
            TriggerRegionEffects(character);
        }
    }

    public void OnExit(Character? character)
    {
        if (character.Exists() && Counts(character) && --nb_in_region == 0)
        {
            TriggerRegionEffectsExit(character);
        }
    }

    public void TriggerRegionEffects(Character character) => onEnterRegion?.Invoke(character);

    public void TriggerRegionEffectsExit(Character character) => onExitRegion?.Invoke(character);

    protected override void OnCreate()
    {
        region_list.Add(this);
        Get<Renderer>()?.Enabled = false;
        bounds = Get<HitVolume>()?.Bounds ?? Get<Hitbox>()?.Bounds ?? default;
        foreach (var shape in Owner.GetAll<HitShape>())
        {
            shape.Entered += other => OnEnter(other.OrNull()?.Get<Character>());
            shape.Exited += other => OnExit(other.OrNull()?.Get<Character>());
        }
    }

    protected override void OnDestroy() => region_list.Remove(this);

    /// <summary>How far inside the nearer face a position lies, on each axis.</summary>
    private Vector3 Clearance(Vector3 position) => bounds.Extents - Vector3.Abs(position - bounds.Center);

    private bool Counts(Character character) =>
        trigger_group is null || character.Selectable?.HasGroup(trigger_group) == true;
}
