namespace Brindlemoor;

/// <summary>Orders the gatherables of one group in an area harvested.</summary>
public class HarvestButtonData : ButtonData
{
    /// <summary>The cells between two lock frames on resources that lie in masses.</summary>
    private const int SparseLockSpacing = 3;

    private static readonly List<SceneObject> GatherLockedFrames = [];

    /// <summary>A text key.</summary>
    public string Title = "";
    public GroupData harvestGroup = null!;

    static HarvestButtonData() => Statics.OnReset(GatherLockedFrames.Clear);

    /// <summary>Whether a press of this button is the tutorial's first order for wood.</summary>
    private bool TeachesMarking => GroupData.GetItemsInGroup(harvestGroup).Contains(TutorialManager.Instance.WoodItem)
        && !TutorialManager.Instance.IsComplete(Tutorial.MarkWood);

    /// <summary>Shows a lock over the gatherables of a group that no villager is skilled enough for.</summary>
    public static void EnableGatherLockedFrames(GroupData harvestGroup)
    {
        RemoveGatherLockedFrames();
        foreach (var gatherable in Gatherable.GetAll())
        {
            if (gatherable.item.HasGroup(harvestGroup)
                && HasRoomForLock(gatherable)
                && LockManager.Instance.GetLockedReason(gatherable, null) is { } reason)
            {
                var frame = GameData.Get().UIConfig.WorldLockedFrame.Instantiate(gatherable.Transform);
                frame.GetInChildren<LockedFrame>(includeInactive: true)?.UpdateData(new(reason, NoTier, false));
                GatherLockedFrames.Add(frame);
            }
        }
    }

    public static void RemoveGatherLockedFrames()
    {
        GatherLockedFrames.ForEach(static frame => frame.OrNull()?.Destroy());
        GatherLockedFrames.Clear();
    }

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        var ui = UIManager.Instance;
        ui.MarkAreaState(MarkAreaToHarvest, CanGather, CanComplete, canShowDialogs: TeachesMarking);

        // Queued after the change of state, which would take the frames away again.
        ui.RunAfterFrames(() => EnableGatherLockedFrames(harvestGroup));
    }

    public override string GetText() => Translator.Get(Title);

    public override Sprite? GetSprite()
    {
        var config = GameData.Get().UIConfig;
        return config.HarvestMarkers.GetOrDefault(harvestGroup) ?? config.DefaultHarvestMarker;
    }

    public override int GetUnlockTier() => harvestGroup.UnlockTier;

    public override SkillType? GetSkillType() => SkillType.Gathering;

    private static bool HasRoomForLock(Gatherable gatherable) => !gatherable.onlyShowLockOnOddTiles
        || (gatherable.Get<GameTile>()?.GetLowerLeftCell() is { } cell
            && cell.X % SparseLockSpacing == 0
            && cell.Y % SparseLockSpacing == 0);

    private bool CanGather(Int2 cell) => GatherManager.CanGather(cell, harvestGroup);

    private bool CanComplete(IntRect area) => TutorialManager.Instance.IsComplete(Tutorial.MarkWood)
        || !TeachesMarking
        || area.ToPositions().Count(CanGather) > 1;

    private void MarkAreaToHarvest(IntRect area)
    {
        foreach (var cell in area.ToPositions())
        {
            GatherManager.Instance.TryMarkHarvest(cell, harvestGroup);
        }
    }
}
