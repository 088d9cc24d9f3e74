/*
 * Builds a quest that costs nothing and gives the same number of each listed skill book. The
 * number is a share of what the trader's distribution allots per type for the giver's days with
 * completed quests.
 */
namespace Brindlemoor;

/// <summary>Gives some of every skill book away, once a day.</summary>
public sealed class BookSellerQuestGenerator : QuestGenerator
{
    public const int minimumBooks = 2;

    private const int questsPerDay = 1;
    private const string DialogSuffix = "get_random_book";

    private readonly string[] BookIds =
    [
        nameof(ItemDataId.cook_book), nameof(ItemDataId.farmer_book), nameof(ItemDataId.gathering_book),
        nameof(ItemDataId.builder_book),
    ];

    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry)
    {
        // The daily limit binds only generated quests; an authored step passes it.
        if (entry is null && !CanHaveMoreQuestsToday(npc))
        {
            return null;
        }
        var perType = TraderData.GetDistributedBooksPerType(npc.numberOfDaysWithCompletedQuest, GameData.Get().SkillBooks.Count);
        // Rounding up and the floor of 1 keep the gift from being empty, even when the share comes
        // to 0.
        var free = Math.Max(1, Maths.CeilToInt(PacingConfig.FreeBooksQuestPercent * perType));
        return new Quest(null, new AllBooksQuestRewardData(free, BookIds), DialogSuffix);
    }

    public override bool CanHaveMoreQuestsToday(NPC npc) => npc.questsCompletedToday < questsPerDay;

    public override IEnumerable<string> DialogSuffixes(GameData? data) => [DialogSuffix];
}
