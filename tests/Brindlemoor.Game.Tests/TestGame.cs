namespace Brindlemoor.Tests;

/// <summary>The game with its real content, which fails its test on any error that the test did not take.</summary>
public sealed class TestGame(GameOptions? options = null) : HeadlessGame(options)
{
    /// <summary>A cleared meadow with a stockpile and one villager, past the tutorial.</summary>
    public static TestGame WithStockpile(GameOptions? options = null)
    {
        var game = new TestGame(options);
        game.Settle();
        return game;
    }

    /// <summary>
    /// A village of four Humans holding every passion layout there is with Farming as the only affinity, so that the
    /// next passion draw for such a villager runs out of tries.
    /// </summary>
    public static TestGame WithEveryFarmingPassionLayout()
    {
        var game = WithStockpile();
        int[][] layouts = [[2, 0, 0, 0], [1, 1, 0, 0], [1, 0, 1, 0], [1, 0, 0, 1]];
        while (game.Villagers.Count < layouts.Length)
        {
            game.AddVillager(RaceType.Human);
        }
        foreach (var (villager, layout) in game.Villagers.Zip(layouts))
        {
            foreach (var (type, tier) in Skill.SkillTypes.Zip(layout))
            {
                villager.Skills.Get(type)!.passionTier = tier;
            }
        }
        return game;
    }

    /// <summary>Whether a villager is sleeping, or on its way to sleep, in the bed.</summary>
    public static bool IsBoundFor(Colonist villager, Component bed) =>
        villager.GetCurrentAction() is ActionRecover && villager.GetCurrentActionTarget()?.Owner == bed.Owner;

    /// <summary>Tires a villager out and runs until it makes for the bed to sleep.</summary>
    public void SendToBed(Colonist villager, Component bed, float energy = 10)
    {
        villager.attributes.SetAttribute(AttributeType.Energy, energy);
        RunUntil(() => IsBoundFor(villager, bed));
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, string.Join('\n', Errors.Distinct().Take(5)));
    }
}
