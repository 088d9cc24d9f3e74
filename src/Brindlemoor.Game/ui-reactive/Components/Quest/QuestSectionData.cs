using System.Globalization;

namespace Gromkin.UI;

/// <summary>What a <see cref="QuestSection"/> shows and does.</summary>
public record struct QuestSectionData
{
    public TraderRowData Npc { get; set; }

    public string? Dialog { get; set; }

    /// <summary>Without a quest, only the giver and the line show.</summary>
    public bool HasQuest { get; set; }

    public bool CanComplete { get; set; }

    public bool Glow { get; set; }

    public InventoryItemData? CostItem { get; set; }

    /// <summary>How much of the cost the village has, from 0 to 1.</summary>
    public float CostProgress { get; set; }

    public string? CostProgressLabel { get; set; }

    public InventoryItemData? RewardItem { get; set; }

    public string? RewardDescription { get; set; }

    public bool IsFreeReward { get; set; }

    public bool HideRewardQuantity { get; set; }

    /// <summary>Completes the quest, given the screen point that the reward should fly from.</summary>
    public Action<Vector2?>? OnComplete { get; set; }

    public Action? OnTrackReward { get; set; }

    public bool ShowTrackButton { get; set; }

    public bool ShowCompleteButton { get; set; }

    /// <summary>A click anywhere on the section picks a villager or completes the quest.</summary>
    public bool SectionIsCompleteButton { get; set; }

    public IconLabelData? LaborCost { get; set; }

    public string? LaborDurationText { get; set; }

    public Action? OnLaborCostClick { get; set; }

    public Sprite? AwayVillagerSprite { get; set; }

    /// <summary>The countdown when the record was made. Any text here means that a villager is away.</summary>
    public string? AwayTimerText { get; set; }

    /// <summary>When the villager returns, in seconds since the Unix epoch; 0 or less for never.</summary>
    public double AwayDeadlineRealTime { get; set; }

    /// <summary>Fills in who is away on a labour quest, or else what it asks for.</summary>
    public void ApplyLaborCost(LaborQuestCostData cost, Action? openPicker)
    {
        if (cost.InProgress)
        {
            AwayVillagerSprite = FigureOf(cost.SentColonistUID);
            AwayTimerText = CountdownFormat.Format(CountdownFormat.RemainingSeconds(cost.ReturnsAtRealTime));
            AwayDeadlineRealTime = cost.ReturnsAtRealTime;
            return;
        }
        LaborCost = new IconLabelData(InlineIconSprites.ForSkill(cost.Skill), Translate("lv_x", cost.MinLevel), false);
        LaborDurationText = Translate("labor_duration", cost.DurationMinutes);
        OnLaborCostClick = openPicker;
    }

    private static string Translate(string key, int number) =>
        Translator.Get(key, [number.ToString(CultureInfo.InvariantCulture)]);

    private static Sprite? FigureOf(string colonistId)
    {
        const string Fault = "[QuestSectionData.ApplyLaborCost] illegal state: sent colonist";
        var colonist = Colonist.FindByPersistentId(colonistId);
        if (!colonist.Exists())
        {
            CrashLog.Error($"{Fault} UID={colonistId} not found");
            return null;
        }
        var figure = colonist.Get<CharacterFX>()?.CharacterSprite;
        if (figure is null)
        {
            CrashLog.Error($"{Fault} {colonistId} has no CharacterSprite");
        }
        return figure;
    }
}
