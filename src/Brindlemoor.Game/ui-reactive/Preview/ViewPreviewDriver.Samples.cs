/*
 * Builds the sample data for the views that need more than a field or two. The methods read the
 * driver's preview fields at the moment they are called, so a value changed afterwards does not
 * reach data already built. Most callbacks only write a log line, which shows that a click arrived
 * without needing a running game.
 */
namespace Gromkin.UI.Preview;

// The sample data of the larger views.
public sealed partial class ViewPreviewDriver
{
    private static IconLabelData LevelLabel(SkillType skill, int level, bool iconFirst) =>
        new(InlineIconSprites.ForSkill(skill), $"Lv.{level}", iconFirst);

    /// <summary>
    /// Item, amount and lock state come from the preview fields. The lock overlay gets no click
    /// handler, while a click on the cell itself is logged.
    /// </summary>
    private TradeItemCellData SampleCell() => new(
        SampleItem.Icon,
        SampleItem.Tier,
        _previewAmount,
        IconScale: default,
        new LockOverlayData(_cellLocked, _lockReason, IndicateUnlockable: false, OnClick: null),
        ShowPip: true,
        Logs("[TradeItemCell] clicked"));

    /// <summary>
    /// One flag drives both CanComplete and Glow, so the two cannot disagree. Without a preview
    /// item the cost and reward items are null. The label is fixed text for 4 of the 6 required
    /// items and does not follow _previewProgress.
    /// </summary>
    private QuestSectionData SampleQuest() => new()
    {
        Npc = new(_iconButtonIcon, IsColonistIcon: true, "Tom", "Blacksmith", Wealth: null),
        Dialog = _questDialog,
        HasQuest = true,
        CanComplete = _questCanComplete,
        Glow = _questCanComplete,
        CostItem = _previewItem is null ? null : InventoryItemData.Of(_previewItem, 6),
        CostProgress = _previewProgress,
        CostProgressLabel = "4/6",
        RewardItem = _previewItem is null ? null : InventoryItemData.Of(_previewItem, 612),
        RewardDescription = "A pile of coins",
        IsFreeReward = _questFreeReward,
        OnComplete = point => Log.Info($"[QuestSection] Complete clicked, reward screen pos {point}"),
        OnTrackReward = Logs("[QuestSection] Track reward clicked"),
        ShowTrackButton = true,
        ShowCompleteButton = true,
    };

    /// <summary>
    /// The candidates cover the cases of a level 6 request: two who qualify (9 and 6), one absent,
    /// and one present but too low at 3. Eligibility is set by hand, not worked out from the level.
    /// Closing logs first and then returns the interface to its default state.
    /// </summary>
    private UITLaborPickPanel.ViewState SampleLaborPick(UIStateManager states) => new(
        Title: "",
        OnClose: Logs("[LaborPickPanel] close clicked") + states.BackToDefault,
        Wanted: "Wanted: lv. 6 <sprite=16> for 20 minutes",
        Reward: "Reward: 3750<sprite=6> now, 3750<sprite=6> when done",
        Candidates:
        [
            Candidate("Roan", 9, present: true, eligible: true),
            Candidate("Mara", 6, present: true, eligible: true),
            Candidate("Ines", 8, present: false, eligible: false),
            Candidate("Tom", 3, present: true, eligible: false),
        ],
        OnPick: index => Log.Info($"[LaborPickPanel] picked index {index}"));

    /// <summary>
    /// The name doubles as the id, so sample names must differ. An absent candidate gets the text
    /// "Absent" without an icon, and its level is not shown.
    /// </summary>
    private UITLaborPickPanel.CandidateData Candidate(string name, int level, bool present, bool eligible) => new(
        Id: name,
        _villagerSprite,
        name,
        present ? LevelLabel(SkillType.Cooking, level, iconFirst: false) : new(null, "Absent", IconFirst: false),
        eligible);

    /// <summary>
    /// The caller decides what dismissal does; renaming is only logged. The same sprite serves as
    /// villager and as minion, and a null minion sprite means none.
    /// </summary>
    private UITNewVillagerPopup.ViewState SampleNewVillager(Action onDismiss) => new(
        _villagerTitle,
        HeaderItem: null,
        _villagerSprite,
        MinionSprite: _villagerShowMinion ? _villagerSprite : null,
        _villagerName,
        _villagerTapText,
        ShowFireworks: false,
        OnEdit: Logs("[ViewPreviewDriver] rename button clicked"),
        onDismiss);
}
