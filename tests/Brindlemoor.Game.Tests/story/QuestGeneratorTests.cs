/*
 * Pins the cost, reward, dialog key and faces of the quests that each giver's generator makes.
 * Tests that query a generator start from Settled, which provides a stocked village at a known
 * tier, and then call QueryForQuest either freely or with an authored QuestEntry. Rules holds the
 * expectations for each giver, and its helpers Worth and Grown work out amounts apart from the
 * generators. Results depend on the world seed, the villagers' skills and what the NPC remembers,
 * so these must be set before the query.
 */
namespace Brindlemoor.Tests;

public class QuestGeneratorTests
{
    private const int VillageTier = 3;

    private static readonly string[] BuyerGoods =
    [
        "berry", "brick", "cloth", "plank", "steel", "beer", "mead", "wine", "flax", "hops", "iron", "joint", "foodBread",
        "jam", "pie", "stone", "sugar", "wheat", "wood",
    ];

    /// <summary>
    /// Order matters here, unlike in BuyerGoods: the blacksmith goes through the list from the
    /// front and passes over what the village cannot make.
    /// </summary>
    private static readonly string[] SmithRound =
    [
        "foodBread", "plank", "wheat", "wood", "jam", "berry", "beer", "brick", "cloth", "hops", "joint", "stone", "flax",
        "steel", "wine", "iron", "mead", "pie", "sugar",
    ];

    public static TheoryData<NPCType> Givers =>
        [.. NPCData.DataList.Where(row => row.questGenerator is not null).Select(row => row.npcType)];

    /// <summary>
    /// Read anew on each use, so Grown follows the trader level of the game now running.
    /// </summary>
    private static int Level => TraderManager.Instance.TraderLevel;

    /// <summary>
    /// A further giver with a generator changes this count, and it also needs a case in Rules,
    /// whose default fails.
    /// </summary>
    [Fact]
    public void TwelveGiversHaveAGenerator() => Assert.Equal(12, Givers.Count);

    [Theory]
    [MemberData(nameof(Givers))]
    public void EachGeneratorGivesTheQuestOfItsRules(NPCType type)
    {
        using var game = Settled();
        var npc = new NPC(type);
        // Created anew for the test, so no earlier quest or item memory affects the result.
        var generator = npc.Generator!;
        // The buyer's free quests hang on a roll of the shared dice; an authored step skips it.
        var entry = type is NPCType.GoodsBuyer or NPCType.Sister or NPCType.Prince ? new QuestEntry { id = "rules" } : null;

        // The query may overwrite this memory. Putting the old value back lets the second query
        // start from the same state as the first.
        var lastSkill = npc.previouslyRequestedSkill;
        var quest = generator.QueryForQuest(npc, entry);

        // Asked again in the same state, the giver asks the same.
        npc.previouslyRequestedSkill = lastSkill;
        Assert.Equal(Describe(quest), Describe(generator.QueryForQuest(npc, entry)));
        Rules(type, npc, quest);
    }

    [Fact]
    public void AnAuthoredStepGivesTheSameQuestInEveryWorldAndAFreeOneDoesNot()
    {
        using var game = Settled();
        var step = new QuestEntry { id = "same_everywhere" };
        var quests = Enumerable.Range(11, 5).Select(seed =>
        {
            GenerationManager.Instance.WorldSeed = seed;
            // A new generator and new NPCs for each seed leave the world seed as the only thing
            // that differs between the rounds.
            var chef = new ChefQuestGenerator();
            return (Authored: Describe(chef.QueryForQuest(new NPC(NPCType.Chef), step)), Free: Describe(chef.QueryForQuest(new NPC(NPCType.Chef))));
        }).ToList();

        Assert.Single(quests.Select(quest => quest.Authored).Distinct());
        // Two seeds may happen to draw the same quest, so more than one distinct result is enough.
        Assert.True(quests.Select(quest => quest.Free).Distinct().Count() > 1);
    }

    [Fact]
    public void TheBlacksmithAsksForHandsEveryThirdStep()
    {
        // At the top tier no good is passed over as beyond the village, so the start of SmithRound
        // shows up unchanged.
        using var game = Settled(tier: Tier.MAX_TIER);
        var npc = new NPC(NPCType.Blacksmith);
        var asked = Enumerable.Range(0, 5).Select(index =>
        {
            npc.chainQuestIndex = index;
            return npc.Generator!.QueryForQuest(npc)?.Cost switch
            {
                ItemQuestCostData goods => goods.ItemID,
                LaborQuestCostData => "labor",
                _ => "none",
            };
        });

        // The labor step does not use up a good: after "plank" at index 1 and labor at index 2,
        // index 3 goes on with "wheat", the third in the round.
        Assert.Equal(["foodBread", "plank", "labor", "wheat", "wood"], asked);
    }

    [Fact]
    public void TheGoodsBuyerDoesNotAskAgainForTheLastTwoThings()
    {
        using var game = Settled();
        var npc = new NPC(NPCType.GoodsBuyer);
        var asked = new List<string>();
        for (var quest = 0; quest < 8; quest++)
        {
            var cost = Assert.IsType<ItemQuestCostData>(npc.Generator!.QueryForQuest(npc, new QuestEntry { id = $"q{quest}" })!.Cost);
            Assert.DoesNotContain(cost.ItemID, npc.previouslyRequestedItems);
            asked.Add(cost.ItemID);
            // Completing the quest is what fills the memory. The check above runs after the query
            // and would fail if asking alone had added the item.
            npc.Quest = new Quest(cost, null);
            npc.OnQuestCompleted();
        }
        // The memory keeps the order of asking, with the older of the two first.
        Assert.Equal(asked.TakeLast(2), npc.previouslyRequestedItems);
    }

    [Fact]
    public void TheGoodsBuyersMultipleScalesTheCountBeforeTheWorth()
    {
        using var game = Settled();
        var jam = ItemData.Get("jam")!;
        // Guards the price that the numbers below rest on: a costValue of 150 at 50 each makes 3
        // jams.
        Assert.Equal(50, jam.GetTradeValue());
        var step = new QuestEntry { id = "jam_order", pin = "jam", costValue = 150, rewardMultiple = 1.1f };
        var buyer = new NPC(NPCType.GoodsBuyer);

        var quest = buyer.Generator!.QueryForQuest(buyer, step)!;

        // (1.1 x 3) x 50 rounds up to 166 in single precision; 1.1 x 150 would give 165.
        Assert.Equal((3, 166), (((ItemQuestCostData)quest.Cost!).Amount, ((ItemQuestRewardData)quest.Reward!).Amount));
    }

    /// <summary>
    /// Plain enum parsing would accept "4" and " cooking", but here both are refused and logged.
    /// Lower-case "any" names no skill either, yet passes without an error, while "ANY" is logged.
    /// </summary>
    [Theory]
    [InlineData("cOOking", true, false)]
    [InlineData("ANY", false, true)]
    [InlineData("4", false, true)]
    [InlineData(" cooking", false, true)]
    [InlineData("any", false, false)]
    public void AnAuthoredSkillIsReadByItsNameInAnyCase(string text, bool named, bool logged)
    {
        using var game = Settled();

        var found = LaborQuestFactory.TryGetAuthoredSkill(new QuestEntry { id = "hands", skill = text }, out var skill, out var best);

        Assert.Equal(named, found);
        // On failure both out values must be reset, to None and 0.
        Assert.Equal(named ? (SkillType.Cooking, LaborQuestFactory.BestPresentVillagerLevel(SkillType.Cooking)) : (SkillType.None, 0), (skill, best));
        Assert.Equal(logged, game.TakeErrors().Any(error => error.Contains("unparseable authored skill")));
    }

    /// <summary>
    /// Amounts between tens go up, so 101 becomes 110, while 250 is already round and stays.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(101, 110)]
    [InlineData(250, 250)]
    public void TheSisterPaysInRoundTens(float value, int paid) => Assert.Equal(paid, SisterQuestGenerator.RoundMoney(value));

    private static TestGame Settled(GameOptions? options = null, int tier = VillageTier)
    {
        var game = TestGame.WithStockpile(options);
        // Added before the skills are raised, so the newcomer reaches the same level as the
        // others.
        game.AddVillager();
        foreach (var skill in game.Villagers.SelectMany(villager => villager.Skills.GetAllSkills()))
        {
            skill.xp = Skill.XPToReachLevel(Tier.TierToLevel(tier) + 2);
        }
        return game;
    }

    /// <summary>
    /// Turns a quest into text so that two separately built quests can be compared by content. A
    /// missing quest becomes "none".
    /// </summary>
    private static string Describe(Quest? quest) => quest is null
        ? "none"
        : $"{quest.Cost?.GetDescription()} | {quest.Reward?.GetDescription()} | {quest.GetDialogKey()} | "
            + $"{quest.PreCompleteEmotion}/{quest.PostCompleteEmotion}";

    /// <summary>
    /// Number of pieces that cover a value, rounded up and at least 1. With pieces worth 50, a
    /// value of 600 takes 12 and a value of 10 takes 1. A trade value below 1 counts as 1, which
    /// also avoids dividing by zero.
    /// </summary>
    private static int Worth(float value, ItemData item) => Math.Max(1, (int)MathF.Ceiling(value / Math.Max(item.GetTradeValue(), 1)));

    /// <summary>
    /// Compound growth per trader level that stops at level 7: 250 at a rate of 0.35 is 337.5 at
    /// level 1 and about 455.6 at level 2.
    /// </summary>
    private static float Grown(float value, float rate) => value * MathF.Pow(1 + rate, Math.Min(Level, 7));

    private static void Rules(NPCType type, NPC npc, Quest? quest)
    {
        // Handled first, because this giver has a generator that yields no quest and everything
        // below needs one.
        if (type == NPCType.PetSeller)
        {
            Assert.Null(quest);
            return;
        }
        Assert.NotNull(quest);
        // Null when the quest has another kind of cost or none. A case that needs goods then fails
        // on its first use, and the prince's case casts to the labor cost itself.
        var cost = quest.Cost as ItemQuestCostData;
        var reward = quest.Reward as ItemQuestRewardData;
        var faces = (quest.PreCompleteEmotion, quest.PostCompleteEmotion);
        switch (type)
        {
            // Pays three times the worth of the goods: at 50 each, a value of 600 makes 12 pieces
            // and 1800 money.
            case NPCType.GoodsBuyer:
                Assert.Contains(cost!.ItemID, BuyerGoods);
                Assert.True(Village.CanMake(cost.Item!));
                Assert.Equal(Worth(600, cost.Item!), cost.Amount);
                Assert.Equal(("money", (int)MathF.Ceiling(cost.Amount * cost.Item!.GetTradeValue() * 3f)), (reward!.ItemID, reward.Amount));
                Assert.Equal(($"quest/goods_buyer/dialog/give_{cost.ItemID}", NPCEmotion.Sad), (quest.GetDialogKey(), faces.PreCompleteEmotion));
                break;
            // A new blacksmith stands at the start of his round, so the first good that the
            // village can make is the one expected. At 50 each he asks for 6 and pays double, 600.
            case NPCType.Blacksmith:
                var first = SmithRound.Select(ItemData.Get).First(item => Village.CanMake(item!))!;
                Assert.Equal((first.id, Worth(300, first)), (cost!.ItemID, cost.Amount));
                Assert.Equal((int)MathF.Ceiling(cost.Amount * first.GetTradeValue() * 2f), reward!.Amount);
                Assert.Equal(($"quest/blacksmith/dialog/give_{first.id}", NPCEmotion.Neutral), (quest.GetDialogKey(), faces.PreCompleteEmotion));
                break;
            // The value grows before it is turned into pieces: at trader level 1, 337.5 takes 7
            // pieces worth 50.
            case NPCType.Sister:
                Assert.Contains(cost!.ItemID, (string[])["plank", "brick", "cloth", "steel", "jam", "money"]);
                Assert.Equal(Worth(Grown(250, 0.35f), cost.Item!), cost.Amount);
                Assert.Contains(reward!.ItemID, (string[])["money", "wheat", "berry", "hops", "sugar", "honey"]);
                Assert.Equal($"quest/dialog/{SisterQuestGenerator.DialogSuffixForItem(cost.ItemID)}", quest.GetDialogKey());
                break;
            case NPCType.GoodsSeller:
                // The price is the worth of the batch but at least 500: 8 pieces worth 50 come to
                // 400 and still cost 500.
                var batch = TraderData.IsRawGood(reward!.Item!) ? 160 : 8;
                Assert.Equal((batch, true), (reward.Amount, reward.UnlocksItemInGoodsSeller));
                Assert.NotEqual("wheat", reward.ItemID);
                Assert.Equal(("money", Math.Max(batch * reward.Item!.GetTradeValue(), 500)), (cost!.ItemID, cost.Amount));
                Assert.Equal($"quest/goods_seller/dialog/unlock_{reward.ItemID}", quest.GetDialogKey());
                break;
            case NPCType.BookSeller:
                var books = Assert.IsType<AllBooksQuestRewardData>(quest.Reward);
                Assert.Equal((4, true, null), (books.BookIds.Count, books.AmountPerType >= 1, quest.Cost));
                Assert.Equal("quest/dialog/get_random_book", quest.GetDialogKey());
                // Books come once a day, so one completed quest must silence the seller. This
                // changes the NPC and therefore has to follow the other checks.
                npc.questsCompletedToday = 1;
                Assert.Null(npc.Generator!.QueryForQuest(npc));
                break;
            // Sells food one tier above the village at half its worth, rounded up: 11 pieces worth
            // 5 cost 28.
            case NPCType.Chef:
                Assert.InRange(reward!.Amount, 10, 15);
                Assert.Equal((SkillType.Cooking, Village.NextTier(SkillType.Cooking)), (reward.Item!.GetSkillType(), reward.Item.Tier));
                Assert.Equal(("money", (int)MathF.Ceiling(reward.Amount * reward.Item.GetTradeValue() * 0.5f)), (cost!.ItemID, cost.Amount));
                Assert.Matches("^quest/dialog/chef_[012]$", quest.GetDialogKey());
                Assert.Equal((NPCEmotion.Happy, NPCEmotion.Happy), faces);
                break;
            case NPCType.Dog:
                Assert.Null(quest.Cost);
                Assert.Equal((SkillType.Building, Village.NextTier(SkillType.Building)), (reward!.Item!.GetSkillType(), reward.Item.Tier));
                Assert.Equal(Worth(Grown(600, 0.35f), reward.Item), reward.Amount);
                Assert.Matches("^quest/dialog/dog_[012]$", quest.GetDialogKey());
                break;
            // The price follows the worth of the pieces after rounding, not the value they were
            // drawn from. At trader level 0, 800 takes 14 pieces worth 60, which are worth 840, so
            // the food asked must cover 294.
            case NPCType.WildMan:
                Assert.Equal((SkillType.Gathering, Village.NextTier(SkillType.Gathering)), (reward!.Item!.GetSkillType(), reward.Item.Tier));
                Assert.Equal(Worth(Grown(800, 0.35f), reward.Item), reward.Amount);
                Assert.Equal(SkillType.Cooking, cost!.Item!.GetSkillType());
                Assert.InRange(cost.Item.Tier, 1, Village.HighestTier(SkillType.Cooking));
                Assert.Equal(Worth(MathF.Ceiling(reward.Amount * reward.Item.GetTradeValue() * 0.35f), cost.Item), cost.Amount);
                Assert.Matches("^quest/dialog/wild_man_[012]$", quest.GetDialogKey());
                Assert.Equal(NPCEmotion.Sad, faces.PreCompleteEmotion);
                break;
            case NPCType.Beggar:
                Assert.Equal(("wheat", Worth(Grown(80, 0.3f), cost!.Item!), null), (cost.ItemID, cost.Amount, quest.Reward));
                Assert.Equal(("quest/dialog/beggar_0", NPCEmotion.Sad), (quest.GetDialogKey(), faces.PreCompleteEmotion));
                break;
            case NPCType.GiftGiver:
                Assert.Null(quest.Cost);
                Assert.Equal((SkillType.Cooking, Village.NextTier(SkillType.Cooking)), (reward!.Item!.GetSkillType(), reward.Item.Tier));
                Assert.Equal(Worth(300, reward.Item), reward.Amount);
                Assert.Equal("quest/dialog/nick_gift", quest.GetDialogKey());
                break;
            // The pay must match the formula for the quest's own skill, level and minutes. The
            // upper bound on the level is what Settled gave the villagers, so the work stays
            // within their reach.
            case NPCType.Prince:
                var labor = Assert.IsType<LaborQuestCostData>(quest.Cost);
                Assert.Equal(LaborReward.CalculateReward(labor.Skill, labor.MinLevel, labor.DurationMinutes), labor.TotalReward);
                Assert.Equal(("money", labor.TotalReward), (reward!.ItemID, reward.Amount));
                Assert.Equal($"quest/prince/dialog/labor_{labor.Skill.ToString().ToLowerInvariant()}", quest.GetDialogKey());
                Assert.InRange(labor.MinLevel, 1, Tier.TierToLevel(VillageTier) + 2);
                break;
            default:
                Assert.Fail($"{type} has no rules here");
                break;
        }
        // Holds for every giver that gets this far, as the pet seller has already returned.
        Assert.Equal(NPCEmotion.Happy, faces.PostCompleteEmotion);
    }
}
