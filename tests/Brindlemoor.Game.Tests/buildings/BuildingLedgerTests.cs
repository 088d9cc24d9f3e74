/*
 * Follows a kitchen through planning, payment, building, upgrading, moving and tearing down, and
 * compares the village's goods with fixed numbers after each step. Village sets the stock to
 * exactly 100 wood, 8 bricks and 6 planks, so a cost or refund shows as a plain difference. The
 * small helpers Paid, HalfBuilt and UpgradeStarted each push a site one stage further, assert that
 * it got there and return it, which lets them be nested. Sites are looked up again through
 * KitchensOnTheMap wherever a restart, an upgrade into another building or a move puts a new
 * object in place of the old one.
 */
using static Brindlemoor.Dev.HeadlessGame;

namespace Brindlemoor.Tests;

/// <summary>Whatever a building goes through, the village's goods add up: none are made and none are lost.</summary>
public class BuildingLedgerTests
{
    /// <summary>
    /// The kitchen costs 40 of the wood, and its first standard upgrade takes exactly all the
    /// bricks and planks, so a paid upgrade leaves both at zero.
    /// </summary>
    private const int Wood = 100;
    private const int Brick = 8;
    private const int Plank = 6;
    private static readonly string[] Goods = ["wood", "brick", "plank"];
    private static readonly Int2 Site = (2, 2);

    /// <summary>
    /// The flag asks for a restart between paying and cancelling. Both stages that set it are
    /// already paid, which the restart branch asserts.
    /// </summary>
    public static TheoryData<string, bool> Cancellations => new()
    {
        { "ghost", false },
        { "unpaid site", false },
        { "paid site", false },
        { "half built", false },
        { "half built", true },
        { "standard upgrade", false },
        { "standard upgrade", true },
    };

    [Theory]
    [MemberData(nameof(Cancellations))]
    public void CancellingAtAnyStageGivesBackAllThatWasPaid(string stage, bool afterRestart)
    {
        using var game = Village();
        // The last arm serves "standard upgrade", but it would also catch a new or misspelt stage
        // name.
        var kitchen = stage switch
        {
            "ghost" => game.Ghost("kitchen", Site),
            "unpaid site" => game.Plan("kitchen", Site),
            "paid site" => Paid(game.Plan("kitchen", Site)),
            "half built" => HalfBuilt(Paid(game.Plan("kitchen", Site))),
            _ => UpgradeStarted(game, game.Build("kitchen", Site)),
        };
        // A kitchen from Build takes nothing from the stock, so under "standard upgrade" the wood
        // stays at 100 - 0 = 100, while a paid site leaves 60.
        var paid = stage is "paid site" or "half built" ? 40 : 0;
        Assert.Equal(Wood - paid, Held("wood"));
        Assert.Equal(stage == "standard upgrade" ? 0 : Brick, Held("brick"));
        if (afterRestart)
        {
            // Progress is read before the restart and the kitchen is looked up again after it, so
            // the cancelling below acts on the loaded building.
            var progress = kitchen.GetProgress();
            game.Restart();
            kitchen = Assert.Single(KitchensOnTheMap());
            Assert.Equal((progress, true), (kitchen.GetProgress(), kitchen.HasPaidCost()));
        }

        // A ghost is not a site yet, so it is dropped through the build menu's cancel.
        if (stage == "ghost")
        {
            UIManager.Instance.OnClickBuildCancel();
        }
        else
        {
            kitchen.CancelConstruct();
        }
        game.RunFor(1);

        Assert.Equal([Wood, Brick, Plank], Goods.Select(Held));
        var standing = KitchensOnTheMap();
        if (stage == "standard upgrade")
        {
            var back = Assert.Single(standing);
            Assert.True(back.IsCompleted());
            // The upgrade had raised currentTier to 3. Cancelling puts it back to 0, which still
            // counts as effective tier 1 and quality 1.
            Assert.Equal((0, 1, 1), (back.SaveData.currentTier, back.EffectiveTier, back.EffectiveQuality.Value));
            Assert.Same(kitchen, back);
            Assert.Equal("", back.SaveData.upgraded_from);
        }
        else
        {
            Assert.Empty(standing);
        }
    }

    [Fact]
    public void CancellingTheSecondStandardUpgradeGoesBackOneStepAndRefundsThatStep()
    {
        using var game = Village();
        var kitchen = game.Build("kitchen", Site);
        UpgradeStarted(game, kitchen);
        // The first upgrade has to be finished before the second is started. The tiers go 0, 3, 5,
        // and the cancelling below must stop at 3 instead of falling back to 0.
        kitchen.FinishProgress();
        (game.Stock["steel"], game.Stock["tile"]) = (6, 8);

        kitchen.StandardUpgrade();
        Assert.Equal((0, 0, 5), (game.Stock["steel"], game.Stock["tile"], kitchen.SaveData.currentTier));
        kitchen.CancelConstruct();

        Assert.Equal((6, 8), (game.Stock["steel"], game.Stock["tile"]));
        Assert.Equal((3, 2, true), (kitchen.SaveData.currentTier, kitchen.EffectiveQuality.Value, kitchen.IsCompleted()));
        // The first upgrade still stands, so its record of where it came from stays too.
        Assert.Equal("kitchen", kitchen.SaveData.upgraded_from);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CancellingAnUpgradeIntoAnotherBuildingBringsTheOldOneBackFinished(bool paid)
    {
        using var game = Village();
        var kitchen = game.Build("kitchen", Site);
        var loaf = ItemData.Get("foodBread")!;
        game.Stock["foodBread"] = 0;
        // The loaf lies in the kitchen's own inventory. The upgrade removes that kitchen, so the
        // loaf must turn up in the stock.
        kitchen.Require<Factory>().inventory!.AddItem(loaf, 1);

        // Unlike StandardUpgrade, which changes the building in place and pays at once, this puts
        // an unpaid mill site where the kitchen stood.
        kitchen.Upgrade(ConstructionData.Get("mill")!);
        game.Step(2);
        var mill = Assert.Single(Construction.BuildingList, each => each.data.id == "mill" && each.Exists());
        Assert.Equal(("kitchen", false, 1), (mill.SaveData.upgraded_from, mill.HasPaidCost(), game.Stock["foodBread"]));
        Assert.Empty(KitchensOnTheMap());
        if (paid)
        {
            Paid(mill);
            Assert.Equal(Wood - 50, Held("wood"));
        }

        // The position is read first because cancelling replaces the mill with a kitchen.
        var spot = mill.Transform.Position;
        mill.CancelConstruct();
        game.Step(2);

        var back = Assert.Single(KitchensOnTheMap());
        Assert.Equal((true, Wood, 1), (back.IsCompleted(), Held("wood"), Held("foodBread")));
        Assert.Equal(spot, back.Transform.Position);
    }

    [Fact]
    public void APlacedBuildingIsPaidBuiltUpgradedMovedAndTornDownWithTheGoodsAddingUpEachTime()
    {
        using var game = Village();

        game.Ghost("kitchen", Site);
        UIManager.Instance.OnClickBuildConfirm();
        // Confirming hands over another ghost of the same building, and this cancel drops it
        // without touching the confirmed site.
        UIManager.Instance.OnClickBuildCancel();
        var kitchen = Assert.Single(KitchensOnTheMap());
        Assert.False(kitchen.HasPaidCost());
        Assert.Equal(Wood, Held("wood"));

        // Nothing here calls PayBuildCost or AddProgress: the villager has to pay for the site and
        // build it while the game runs.
        game.RunUntil(() => kitchen.IsCompleted(), seconds: 300);
        Assert.Equal([Wood - 40, Brick, Plank], Goods.Select(Held));

        kitchen.StandardUpgrade();
        Assert.Equal([Wood - 40, 0, 0], Goods.Select(Held));
        game.RunUntil(() => kitchen.IsCompleted(), seconds: 300);
        Assert.Equal(2, kitchen.EffectiveQuality.Value);

        game.LookAt(new Vector2(-5.5f, 4.5f));
        Construction.CreateMoveBuildMode(kitchen.buildable);
        game.Player.Tap(new Vector2(-5.5f, 4.5f));
        UIManager.Instance.OnClickBuildConfirm();
        game.Step(2);
        var moved = Assert.Single(KitchensOnTheMap());
        // A move ends in a new Construction, which must carry over the finished state and the
        // tier.
        Assert.NotSame(kitchen, moved);
        Assert.True(moved.IsCompleted());
        Assert.InRange(Vector2.Distance(moved.Transform.Position.XY(), new Vector2(-5.5f, 4.5f)), 0, 1);
        Assert.Equal(3, moved.SaveData.currentTier);
        Assert.Equal([Wood - 40, 0, 0], Goods.Select(Held));

        moved.SetDeconstruction(true);
        game.RunUntil(() => !moved.Exists(), seconds: 300);
        // The refund takes time to reach the stock after the building is gone. The wait watches
        // only wood, so two more seconds are left for the bricks and planks.
        game.RunUntil(() => game.Stock["wood"] == Wood, seconds: 120);
        game.RunFor(2);
        Assert.Equal([Wood, Brick, Plank], Goods.Select(Held));
        Assert.Equal([Wood, Brick, Plank], Goods.Select(id => game.Stock[id]));
    }

    [Fact]
    public void AnUnpaidSiteTakesNoProgressAndASiteFinishesOnlyPastItsDuration()
    {
        using var game = Village();
        var kitchen = game.Plan("kitchen", Site);
        kitchen.AddProgress(100);
        Assert.Equal((0f, false), (kitchen.GetProgress(), kitchen.IsCompleted()));

        // Payment comes first, as progress on an unpaid site is dropped. Progress equal to the
        // duration is not enough, and the extra 0.001 tips it over.
        Paid(kitchen).AddProgress(kitchen.GetProgressDuration());
        Assert.False(kitchen.IsCompleted());
        kitchen.AddProgress(0.001f);
        Assert.True(kitchen.IsCompleted());

        // Paying a second time takes nothing: the stock stays at 100 - 40 = 60.
        kitchen.PayBuildCost();
        Assert.Equal(Wood - 40, game.Stock["wood"]);
    }

    private static TestGame Village()
    {
        var game = TestGame.WithStockpile();
        foreach (var (id, quantity) in Goods.Zip([Wood, Brick, Plank]))
        {
            game.Stock[id] = quantity;
        }
        return game;
    }

    /// <summary>
    /// Leaves out ghosts and buildings that no longer exist, both of which would spoil the counts.
    /// </summary>
    private static List<Construction> KitchensOnTheMap()
    {
        return [.. Construction.BuildingList.Where(each => each.data.id == "kitchen" && !each.IsBuildMode() && each.Exists())];
    }

    private static Construction Paid(Construction site)
    {
        site.PayBuildCost();
        Assert.True(site.HasPaidCost());
        return site;
    }

    private static Construction HalfBuilt(Construction site)
    {
        site.AddProgress(site.GetProgressDuration() / 2);
        Assert.False(site.IsCompleted());
        return site;
    }

    private static Construction UpgradeStarted(TestGame game, Construction building)
    {
        building.StandardUpgrade();
        Assert.Equal((3, false), (building.SaveData.currentTier, building.IsCompleted()));
        return building;
    }
}
