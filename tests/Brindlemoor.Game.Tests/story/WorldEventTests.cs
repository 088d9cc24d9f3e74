/*
 * Checks the random world events: storm, earthquake, flying gift and growing fruit. A test takes
 * the event's row by type and calls TryTrigger once for each imagined second, with ChanceDetour
 * fixing the dice so that the outcome repeats. The game is not stepped during those rolls, so a
 * test steps it afterwards to let the results appear. Launch and Hover put a gift where a test
 * needs it, and the screen helpers compare what is drawn with what can be clicked.
 */
using SkiaSharp;
using static Brindlemoor.Dev.HeadlessGame;

namespace Brindlemoor.Tests;

public class WorldEventTests
{
    private const ulong DiceState = 20_231_124;

    private static EventData Row(EventType type) => EventData.DataList.Single(row => row.eventType == type);

    private static int GiftsOpened => TutorialManager.Instance.PlayerStatistics.FlyingGiftsOpened;

    /// <summary>
    /// Ten hours are 36,000 rolls: at one storm in 1800 seconds about 20 are expected, and about 40
    /// at double speed.
    /// </summary>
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
        // The game is not stepped between storms. If each doubled the rate left by the last,
        // twenty would multiply it by over a million, so the limit of ten also proves that storms
        // do not pile up.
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
        // These steps let the destroyed rock leave the scene before the shortage is asked about.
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
        // Half the map's diagonal, the distance from its middle to a corner, so the gift must
        // start outside the map.
        var radius = new Vector2(World.Instance.MapDimensions.X / 2, World.Instance.MapDimensions.Y / 2).Length();
        Assert.True(gift.Transform.Position.XY().Length() > radius);

        var money = Money;
        // With nothing to spawn on collection, only the payment, the count and the gift's removal
        // are left to check.
        award.instantiateOnCollect = null;
        award.ProcessGoldAward(gift.Transform.Position);
        game.Step();

        Assert.Equal((money + 2000, 1), (Money, GiftsOpened));
        Assert.False(gift.Exists());

        // A speed of 60 takes it across within the ten seconds; leaving uncollected must not add
        // to the count.
        var missed = Launch(game, speed: 60);
        game.RunUntil(() => !missed.Exists(), seconds: 10, "the gift leaves the far side");
        Assert.Equal(1, GiftsOpened);
    }

    [Fact]
    public void FruitGrowsOnATreeAndATapPaysAHundredOnce()
    {
        using var game = TestGame.WithStockpile();
        var fruitEvent = Row(EventType.GrowFruit);
        // Each tree adds 1/18000 a second, so 180 trees would give 0.01, a fruit every 100 seconds
        // on average.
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

    /// <summary>
    /// A gift that drifts over the village's mood panel is drawn over it and caught by a click there, which presses
    /// nothing under it; a click just beside the gift still presses the panel's button.
    /// </summary>
    [Fact]
    public void AGiftOverTheMoodPanelIsSeenAndCaughtThereAndAClickBesideItPressesThePanel()
    {
        using var game = new TestGame(new GameOptions { Size = new Int2(1632, 918) });
        InterfaceShots.Village(game);
        var button = Player.Locate("Village mood")!.Value;
        var gift = Hover(game, Launch(game), button);

        var drawn = ScreenBounds(gift);
        var over = Screenshot.Take();
        var away = gift.Transform.Position;
        // Screen y runs upwards, so -500 lies below the picture; the same spot is then taken
        // without the gift for comparison. The depth is kept.
        gift.Transform.Position = Camera.Main!.ScreenToWorld(new Vector2(Screen.Width / 2f, -500)).WithZ(away.Z);
        game.Step();
        var bare = Screenshot.Take();
        gift.Transform.Position = away;
        game.Step();
        Assert.True(ShareChanged(over, bare, drawn) > 0.3f, $"the gift at {drawn} is not seen over the panel");

        var (money, state) = (Money, UIManager.Instance.State);
        game.Player.ClickAt(button);
        Assert.Equal((money + 2000, 1), (Money, GiftsOpened));
        Assert.False(gift.Exists());
        // An unchanged state shows that the click did not also reach the panel's button.
        Assert.Equal(state, UIManager.Instance.State);

        // The second gift's box for clicks reaches the button, but what is drawn of it stops short.
        var beside = Hover(game, Launch(game), button);
        var reach = ScreenBounds(beside);
        // Moves the gift left until its drawn edge is 2 pixels short of the button's point: with
        // the point at 800 and the edge at 830, by -32 pixels, turned into world units.
        beside.Transform.Position += new Vector3((button.X - reach.MaxX - 2) / Camera.Main!.PixelsPerCell, 0, 0);
        game.Step();
        Assert.Contains(beside.Require<Hitbox>().Owner, HitsAt(button));
        game.Player.ClickAt(button);
        Assert.True(beside.Exists());
        Assert.Equal(UIState.VIEW_WISHES, UIManager.Instance.State);
    }

    /// <summary>Rolls once a second of play, for up to ten hours, on dice that always fall the same way.</summary>
    private static void RollUntilItHappens(EventData row)
    {
        // Every call starts the dice afresh from the same state, so earlier rolls in a test do not
        // alter how they fall here.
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
        // The list must be filled before the roll: a lazy query would find the new gift too, and
        // Except would leave nothing for Single.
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

    /// <summary>Holds a gift still, centred on a point of the screen.</summary>
    private static SceneObject Hover(TestGame game, SceneObject gift, Vector2 screen)
    {
        // Still drifting, the gift could leave the point during the step below.
        gift.Require<PlaceAndFloatInwards>().Enabled = false;
        gift.Transform.Position = Camera.Main!.ScreenToWorld(screen).WithZ(gift.Transform.Position.Z);
        game.Step();
        return gift;
    }

    /// <summary>What is drawn of an object, on the screen.</summary>
    private static Rect ScreenBounds(SceneObject thing)
    {
        // Aggregate has no starting value here, so the object needs at least one renderer.
        var world = thing.GetAllInChildren<Renderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate((a, b) => a.Union(b));
        var camera = Camera.Main!;
        return Rect.Between(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
    }

    private static List<SceneObject> HitsAt(Vector2 screen)
    {
        var hits = new List<Hitbox>();
        Hitboxes.At(Camera.Main!.ScreenToWorld(screen), hits);
        return [.. hits.Select(hit => hit.Owner)];
    }

    /// <summary>The share of the pixels in a rectangle of the screen, y up, that two pictures of it differ in.</summary>
    private static float ShareChanged(SKBitmap a, SKBitmap b, Rect screen)
    {
        var (changed, all) = (0, 0);
        for (var y = (int)screen.Y; y < (int)screen.MaxY; y++)
        {
            for (var x = (int)screen.X; x < (int)screen.MaxX; x++)
            {
                // Picture rows count from the top: with a height of 918, y 0 is row 917.
                var row = a.Height - 1 - y;
                changed += a.GetPixel(x, row) != b.GetPixel(x, row) ? 1 : 0;
                all++;
            }
        }
        // An empty rectangle counts as unchanged rather than dividing zero by zero.
        return all == 0 ? 0 : (float)changed / all;
    }
}
