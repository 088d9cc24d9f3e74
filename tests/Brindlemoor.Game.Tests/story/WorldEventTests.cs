using static Brindlemoor.Dev.HeadlessGame;

namespace Brindlemoor.Tests;

public class WorldEventTests
{
    private const ulong DiceState = 20_231_124;

    private static EventData Row(EventType type) => EventData.DataList.Single(row => row.eventType == type);

    private static int GiftsOpened => TutorialManager.Instance.PlayerStatistics.FlyingGiftsOpened;

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 10, 30)]
    [InlineData(2, 30, 60)]
    public void AStormComesAboutOnceInHalfAnHourAndNeverInAPause(float speed, int fewest, int most)
    {
        using var game = TestGame.WithStockpile();
        var storm = Row(EventType.ParticleStorm);
        var particles = ParticleManager.Instance.SeasonParticleSystem;
        var calm = particles.Rate;
        TheGame.Get().SetGameSpeedMultiplier(speed);

        var storms = 0;
        using (new ChanceDetour(DiceState))
        {
            for (var second = 0; second < 10 * 3600; second++)
            {
                storms += storm.TryTrigger() ? 1 : 0;
            }
        }

        Assert.InRange(storms, fewest, most);
        Assert.InRange(particles.Rate, storms > 0 ? calm * 2 : calm, storms > 0 ? calm * 10 : calm);
    }

    [Fact]
    public void AnEarthquakeComesOnlyWhenTheRockRunsShortAndBringsItBack()
    {
        using var game = TestGame.WithStockpile();
        var quake = Row(EventType.Earthquake);
        Assert.False(quake.CanHappen!());

        foreach (var rock in new[] { "StoneMountain", "StoneBoulder", "IronBoulder" }.SelectMany(Scene.FindByTag))
        {
            rock.Destroy();
        }
        game.Step(2);
        Assert.True(quake.CanHappen!());

        RollUntilItHappens(quake);
        game.Step(2);

        Assert.NotEmpty(Scene.FindByTag("IronBoulder"));
        Assert.NotEmpty(Scene.FindByTag("StoneBoulder"));
        Assert.False(quake.CanHappen!());
        Assert.True(ParticleManager.Instance.EarthquakeParticleSystem.IsPlaying);
    }

    [Fact]
    public void TheFirstGiftPaysTwoThousandOnceAndOnlyACollectedGiftCounts()
    {
        using var game = TestGame.WithStockpile();
        var gift = Launch(game);
        var award = gift.Require<AwardGold>();
        Assert.Equal(2000, award.GoldAmount);
        var radius = new Vector2(World.Instance.MapDimensions.X / 2, World.Instance.MapDimensions.Y / 2).Length();
        Assert.True(gift.Transform.Position.XY().Length() > radius);

        var money = Money;
        award.instantiateOnCollect = null;
        award.ProcessGoldAward(gift.Transform.Position);
        game.Step();

        Assert.Equal((money + 2000, 1), (Money, GiftsOpened));
        Assert.False(gift.Exists());

        var missed = Launch(game, speed: 60);
        game.RunUntil(() => !missed.Exists(), seconds: 10, "the gift leaves the far side");
        Assert.Equal(1, GiftsOpened);
    }

    [Fact]
    public void FruitGrowsOnATreeAndATapPaysAHundredOnce()
    {
        using var game = TestGame.WithStockpile();
        var fruitEvent = Row(EventType.GrowFruit);
        Assert.Equal(Scene.FindByTag("Tree").Count / 18000f, fruitEvent.chancePerSecond!(), 1e-9f);

        RollUntilItHappens(fruitEvent);
        game.Step(2);
        var fruit = Assert.Single(Scene.FindAll<Fruit>());
        var tree = fruit.GetInParent<Tree>()!;
        Assert.True(tree.HasFruit);

        var money = Money;
        var award = fruit.Require<AwardGold>();
        award.ProcessGoldAward(fruit.Transform.Position);
        game.Step();

        Assert.Equal(money + 100, Money);
        Assert.False(tree.HasFruit);
    }

    /// <summary>Rolls once a second of play, for up to ten hours, on dice that always fall the same way.</summary>
    private static void RollUntilItHappens(EventData row)
    {
        using var dice = new ChanceDetour(DiceState);
        for (var second = 0; second < 10 * 3600; second++)
        {
            if (row.TryTrigger())
            {
                return;
            }
        }
        Assert.Fail($"{row.eventName} did not happen in ten hours");
    }

    private static SceneObject Launch(TestGame game, float speed = 0)
    {
        var before = Scene.FindAll<FlyingGift>().Select(gift => gift.Owner).ToList();
        RollUntilItHappens(Row(EventType.FlyingGift));
        var gift = Scene.FindAll<FlyingGift>().Select(each => each.Owner).Except(before).Single();
        if (speed > 0)
        {
            var drift = gift.Require<PlaceAndFloatInwards>();
            (drift.minSpeed, drift.maxSpeed) = (speed, speed);
        }
        game.Step();
        return gift;
    }
}
