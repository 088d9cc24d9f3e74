/*
 * Trades a gathered item from the tier after the village's best for cooked food that the village
 * can already make. The find and its amount are settled first, since the price in meals is a share
 * of the find's worth. The find, the meal and the dialog line are each drawn on a channel of their
 * own.
 */
namespace Brindlemoor;

/// <summary>Swaps what he finds in the hills for a cooked meal.</summary>
public sealed class WildManQuestGenerator : QuestGenerator
{
    private const float baseRewardValue = 800;
    private const float growthPerLevel = 0.35f;
    private const int maxGrowthLevel = 7;
    private const float costRatio = 0.35f;

    private static readonly string[] dialogSuffixes = ["wild_man_0", "wild_man_1", "wild_man_2"];

    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry)
    {
        var find = Pick(Sellable(SkillType.Gathering, Village.NextTier(SkillType.Gathering)), npc, entry, "reward");
        var cookingTier = Village.HighestTier(SkillType.Cooking);
        var meals = Sellable()
            .Where(item => item.GetSkillType() == SkillType.Cooking && item.Tier <= cookingTier && Village.CanMake(item))
            .ToList();
        if (find is null || Pick(meals, npc, entry, "item") is not { } meal)
        {
            return null;
        }
        // A pin replaces the rolled meal without the tier and recipe checks; an unknown id leaves
        // the rolled one in place.
        meal = Pinned(entry, "WildManQuestGen.QueryForQuest") ?? meal;

        var findAmount = AmountWorth(Grown(baseRewardValue, growthPerLevel, maxGrowthLevel), find);
        // At trader level 1 the find is valued at 1080. If it is worth 50, that makes 22 pieces
        // worth 1100, and 35 percent of that is 385, or 7 meals worth 60 each. An authored cost
        // replaces the 385.
        var mealValue = MathF.Ceiling(AuthoredCost(entry) ?? findAmount * find.GetTradeValue() * costRatio);
        return new Quest(
            new ItemQuestCostData(meal.id, AmountWorth(mealValue, meal)),
            new ItemQuestRewardData(find, findAmount),
            Pick(dialogSuffixes, npc, entry, "dialog"),
            NPCEmotion.Sad);
    }

    public override IEnumerable<string> DialogSuffixes(GameData? data) => dialogSuffixes;
}
