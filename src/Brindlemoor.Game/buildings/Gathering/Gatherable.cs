namespace Steadfold;

/// <summary>A resource on the map, which yields goods to whoever works it until it is used up.</summary>
[Saved(nameof(value), nameof(clearedFor))]
public partial class Gatherable : DestroyDelegator, ISave
{
    private const string ValueTag = "value";

    public ItemData item = null!;

    /// <summary>The units that are left.</summary>
    public int value = 1000;

    public int TierModifier;

    /// <summary>The key of its name.</summary>
    public string title = "";

    public bool harvestable = true;
    public GroupData? harvest_tool;
    public bool tool_required;

    /// <summary>Items or loot tables, of which each blow yields one in place of <see cref="item"/>.</summary>
    public CSData?[] loots = [];

    /// <summary>Keeps a locked mountain from being covered in padlocks.</summary>
    public bool onlyShowLockOnOddTiles;

    /// <summary>What the player has laid over it, such as a room's wall, and which is set out once it is gone.</summary>
    public ConstructionData? clearedFor;

    private Construction? construction;
    private UniqueID? uid;
    private int initial_value;
    private bool destroyed;
    private GatherMarker? _gatherMarker;

    public SelectableDeprecated select { get; private set; } = null!;

    public Interactable interact { get; private set; } = null!;

    public Workable workable { get; private set; } = null!;

    public SelectableDeprecated Selectable => select;

    public Interactable Interactable => interact;

    public Workable Workable => workable;

    public int EffectiveTier => item.Tier + TierModifier;

    public float harvest_speed => PacingConfig.GetGatherSpeedMultiplier(item.Tier);

    public bool IsMarkedForGather => workable.Workers == workable.workers_max;

    public string LocalizedTitle => Translator.Get(title);

    public void MarkForGather(GroupData? gatherGroup = null)
    {
        workable.SetMaxWorkers();
        GatherManager.Instance.AddGatherOrder(this);
        if (item.Tier > 0)
        {
            TutorialManager.Instance.Complete(Tutorial.GatherAdvancedMaterials);
        }
        TutorialManager.Instance.OnHarvest(gatherGroup ?? item.groups.FirstOrDefault());
    }

    /// <summary>
    /// Orders it gathered for a building that the player has laid over it, and which is set out in its place once it
    /// is gone. That is no harvest that the player chose, which the tutorial waits for.
    /// </summary>
    public void MarkForClearing(ConstructionData site)
    {
        clearedFor = site;
        workable.SetMaxWorkers();
        GatherManager.Instance.AddGatherOrder(this);
    }

    /// <summary>Closes its work slots. The order stays on the books, and is passed over.</summary>
    public void UnmarkForHarvest() => workable.SetWorkerAmount(0);

    public bool CanCancel() => workable.Workers > 0;

    public virtual void AddValue(int value)
    {
        this.value += value;
        uid?.SetInt(ValueTag, this.value);
        if (this.value <= 0)
        {
            Kill();
        }
    }

    public virtual void Kill()
    {
        destroyed = true;
        select.Remove();
    }

    public virtual int GetValue() => value;

    public virtual int GetMaxValue() => initial_value;

    public virtual bool IsAlive() => !destroyed && this.Exists() && Owner.Active;

    public virtual ItemData? GetItem() => item;

    /// <summary>What one blow yields.</summary>
    public virtual ItemData? GetHarvestItem() => loots.Length == 0 ? item : loots.GetRandom() switch
    {
        ItemData loot => loot,
        LootData table => table.GetRandomItem() ?? item,
        _ => item,
    };

    public bool HasResources() => (construction?.IsCompleted() ?? true) && harvestable && GetValue() > 0;

    public bool HasTool(Character character) => !tool_required || character.equip?.HasEquip(harvest_tool) == true;

    public bool CanHarvest(Character character)
    {
        return HasResources() && HasTool(character)
            && LockManager.Instance.GetLockedReason(this, character.colonist) is null;
    }

    public bool CanAnyoneHarvest()
    {
        foreach (var villager in ColonistManager.Instance.registeredColonists)
        {
            if (CanHarvest(villager.character))
            {
                return true;
            }
        }
        return false;
    }

    protected override void OnCreate()
    {
        resource_list.Add(this);
        select = Require<SelectableDeprecated>();
        interact = Require<Interactable>();
        workable = Require<Workable>();
        construction = Get<Construction>();
        uid = Get<UniqueID>();
        _gatherMarker = GetInChildren<GatherMarker>();
        initial_value = value;
        workable.OnWorkerAssigned += () => _gatherMarker?.UpdateMark(workable.Workers, item);
    }

    protected override void OnStart()
    {
        if (uid.Exists() && uid.HasInt(ValueTag))
        {
            value = uid.GetInt(ValueTag);
        }
    }

    protected override void OnDestroy()
    {
        resource_list.Remove(this);
        if (destroyed && clearedFor?.object_template is { } site && Owner.Scene.IsLoaded && Get<GameTile>() is { } tile)
        {
            // Once the cell is free, a frame later.
            var cell = tile.GetLowerLeftCell();
            GatherManager.Instance.RunAfterFrames(() => Construction.InstaBuildAreaTemplate(cell, site));
        }
        base.OnDestroy();
    }
}
