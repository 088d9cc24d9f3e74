using System.Globalization;

namespace Brindlemoor;

/// <summary>
/// Says what is still closed to the player, and why. A reason of null means open; an empty one means closed with
/// nothing to say.
/// </summary>
[Saved(nameof(NewlyUnlockedButtons))]
public sealed partial class LockManager : SceneSingleton<LockManager>
{
    /// <summary>The only button, with the folders above it, that is open before the first stockpile is placed.</summary>
    public ButtonData StockpileButton = null!;

    /// <summary>The buttons that have opened and not been pressed since.</summary>
    public OrderedSet<ButtonData> NewlyUnlockedButtons = [];

    /// <summary>The workplaces that have gained recipes and not been selected since.</summary>
    public OrderedSet<ConstructionData> ConstructionsWithNewRecipies { get; } = [];

    public static bool AtBuildLimit(ButtonData button) =>
        button is BuildButtonData build && CraftData.AtBuildLimit(build.constructionData);

    public static bool LeadsToButton(ButtonData button, ButtonData leadsToButton)
    {
        if (button is FolderButtonData folder)
        {
            foreach (var child in folder.buttonDatas)
            {
                if (LeadsToButton(child, leadsToButton))
                {
                    return true;
                }
            }
        }
        return button == leadsToButton;
    }

    /// <summary>The description of the first unfinished step that locks the button.</summary>
    public static string? TutorialRequiredString(ButtonData button)
    {
        var tutorials = TutorialManager.Instance;
        foreach (var step in button.LockedByTutorials)
        {
            if (!tutorials.IsComplete(step))
            {
                return tutorials.TutorialData.GetValueOrDefault(step).Description;
            }
        }
        return null;
    }

    public bool IsButtonUnlocked(ButtonData button) => GetLockedReason(button) is null;

    public string? GetLockedReason(ButtonData button)
    {
        if (RaceData.IsButtonDataUnlocked(button))
        {
            return null;
        }
        if (!HasLevelRequirement(button))
        {
            return LevelRequireString(button.GetUnlockTier(), button.GetSkillType());
        }
        if (AtBuildLimit(button))
        {
            var limit = ((BuildButtonData)button).constructionData.build_limit;
            return Translator.Get("requirement/max", limit.ToString(CultureInfo.InvariantCulture));
        }
        if (!TutorialManager.Instance.IsComplete(Tutorial.PlaceStockpile) && !LeadsToButton(button, StockpileButton))
        {
            return "";
        }
        return TutorialRequiredString(button);
    }

    public string? GetLockedReason(CraftData craftData) => ReasonAtTier(craftData, craftData.UnlockTier, null);

    public string? GetLockedReason(Gatherable gatherable, Colonist? specificColonist = null) =>
        gatherable.GetItem() is { } item ? ReasonAtTier(item, gatherable.EffectiveTier, specificColonist) : null;

    /// <summary>What would unlock the trader. Whether that has already happened is the caller's to know.</summary>
    public string GetLockedReason(Trader trader)
    {
        var data = trader.Data;
        if (data.UnlockedByTutorial != Tutorial.Invalid)
        {
            return TutorialManager.Instance.TutorialData.TryGetValue(data.UnlockedByTutorial, out var step)
                ? step.Description
                : Translator.Get("locked");
        }
        if (data.UnlockedDuringSeason != SeasonType.Invalid)
        {
            return SeasonManager.SeasonDataDictionary.TryGetValue(data.UnlockedDuringSeason, out var season)
                ? Translator.Get("requirement/season", season.InlineIcon.Full)
                : Translator.Get("locked");
        }
        return "";
    }

    public bool IsItemUnlocked(CraftData? craftData, bool checkIngredients = false)
    {
        if (craftData is null || !IsOpenAtTier(craftData, craftData.UnlockTier, null))
        {
            return false;
        }
        if (checkIngredients)
        {
            foreach (var (ingredient, _) in craftData.GetCraftCost().items)
            {
                if (!IsItemUnlocked(ingredient, checkIngredients))
                {
                    return false;
                }
            }
        }
        return true;
    }

    public void AddStarToFactory(ConstructionData constructionData) =>
        ConstructionsWithNewRecipies.Add(constructionData);

    public void RemoveStarFromFactory(ConstructionData constructionData) =>
        ConstructionsWithNewRecipies.Remove(constructionData);

    private static bool IsOpenAtTier(CraftData record, int tier, Colonist? villager) =>
        HasLevelRequirements(record.GetSkillType(), tier, villager) || RaceData.IsCraftDataUnlocked(record, villager);

    private static string? ReasonAtTier(CraftData record, int tier, Colonist? villager) =>
        IsOpenAtTier(record, tier, villager) ? null : LevelRequireString(tier, record.GetSkillType());
}
