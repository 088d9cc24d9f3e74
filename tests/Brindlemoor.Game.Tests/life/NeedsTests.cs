using System.Reflection;

namespace Brindlemoor.Tests;

/// <summary>Needs fall by the hour, some only once the village is big enough, and are refilled at amenities.</summary>
public class NeedsTests
{
    /// <summary>In 10 real seconds at 0.1 game hours a second, 1 game hour passes at speed 1 and 2 at speed 2.</summary>
    [Theory]
    [InlineData(1, AttributeType.Energy, 86)]
    [InlineData(2, AttributeType.Energy, 82)]
    [InlineData(1, AttributeType.Hunger, 86.5f)]
    [InlineData(2, AttributeType.Hunger, 83)]
    [InlineData(2, AttributeType.Thirst, 90)]
    [InlineData(2, AttributeType.Smoke, 90)]
    [InlineData(2, AttributeType.PetHunger, 90)]
    public void NeedsFallByTheHourUnlessTheVillageIsTooSmallOrThereIsNoPet(float speed, AttributeType need, float after)
    {
        using var game = TestGame.WithStockpile();
        using var clock = MoodTests.TenthOfAnHourPerSecond();
        var needs = game.Villagers[0].attributes;
        needs.SetAttribute(need, 90);
        TheGame.Get().SetGameSpeedMultiplier(speed);

        game.RunFor(10);

        // An update folds in a quarter of a second, so the last one may still be pending.
        Assert.InRange(needs.GetAttributeValue(need), after - 0.05f, after + 0.25f);
    }

    [Fact]
    public void ATiredVillagerSleepsInABedUntilItIsRested()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var bed = game.Build("bed", (3, 3));
        game.SendToBed(villager, bed);
        var asleep = villager.attributes.GetAttributeValue(AttributeType.Energy);
        game.RunUntil(() => villager.attributes.GetAttributeValue(AttributeType.Energy) > asleep + 20, seconds: 600);
    }

    [Fact]
    public void AVillagerSleepsInItsOwnBedAndNeverInAnothersEvenWhenNearer()
    {
        using var game = TestGame.WithStockpile();
        var (villager, neighbour) = (game.Villagers[0], game.AddVillager(at: (1, 1)));
        villager.Transform.Position = new Vector3(0, 0, 0);
        var near = game.Build("bed", (2, 2)).Require<Furniture>();
        var far = game.Build("bed", (8, 6)).Require<Furniture>();
        var amenities = AmenityManager.Instance;
        Assert.Same(near.Get<Interactable>(), amenities.FindBestTarget(villager, AttributeType.Energy));

        far.Claim(villager.character);
        Assert.Same(far.Get<Interactable>(), amenities.FindBestTarget(villager, AttributeType.Energy));

        near.Claim(neighbour.character);
        far.Claim(neighbour.character);
        Assert.Null(amenities.FindBestTarget(villager, AttributeType.Energy));
    }

    /// <summary>Of two free beds as near as each other, the one built first is chosen, whichever is where.</summary>
    [Theory]
    [InlineData(2, 6)]
    [InlineData(6, 2)]
    public void OfTwoBedsAsNearTheFirstBuiltIsChosen(int first, int second)
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var earlier = game.Build("bed", (first, first)).Require<Furniture>();
        var later = game.Build("bed", (second, second)).Require<Furniture>();
        villager.Transform.Position = (earlier.Transform.Position + later.Transform.Position) / 2;
        var amenities = AmenityManager.Instance;
        Assert.Equal(
            Vector3.DistanceSquared(villager.Transform.Position, earlier.Transform.Position),
            Vector3.DistanceSquared(villager.Transform.Position, later.Transform.Position));

        Assert.Same(earlier.Get<Interactable>(), amenities.FindBestTarget(villager, AttributeType.Energy));
    }

    /// <summary>The need's modifier is kept from frame to frame only while nothing has changed it.</summary>
    [Fact]
    public void AChangedNeedModifierIsMadeAgain()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        villager.attributes.SetAttribute(AttributeType.Hunger, 3);
        game.RunFor(0.5);
        var starving = Assert.Single(villager.mood.ActiveMods, active => active.mod.DisplayName == "mood/starving").mod;

        // Kept starving, though the stock has food.
        villager.attributes.SetAttribute(AttributeType.Hunger, 3);
        game.RunFor(0.3);
        Assert.Same(starving, Assert.Single(villager.mood.ActiveMods, active => active.mod.DisplayName == "mood/starving").mod);

        starving.DisplayName = "renamed";
        villager.attributes.SetAttribute(AttributeType.Hunger, 3);
        game.RunFor(0.3);
        Assert.DoesNotContain(villager.mood.ActiveMods, active => active.mod.DisplayName == "renamed");
        Assert.NotSame(starving, Assert.Single(villager.mood.ActiveMods, active => active.mod.DisplayName == "mood/starving").mod);
    }

    [Fact]
    public void AThresholdsModifierAndSpeedFollowTheNeedsValue()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        villager.attributes.SetAttribute(AttributeType.Hunger, 3);
        game.RunFor(0.5);

        Assert.Contains(villager.mood.ActiveMods, active => active.mod.DisplayName == "mood/starving");
        Assert.Equal(0.85f, villager.attributes.GetSpeedMult());

        villager.attributes.SetAttribute(AttributeType.Hunger, 80);
        game.RunFor(0.5);
        Assert.DoesNotContain(villager.mood.ActiveMods, active => active.mod.DisplayName == "mood/starving");
        Assert.Equal(1, villager.attributes.GetSpeedMult());
    }

    /// <summary>A drain of 1 an hour moves Health by far less than a whole hit point per update.</summary>
    [Fact]
    public void SlowHealthLossIsNotRoundedAway()
    {
        using var game = TestGame.WithStockpile();
        using var clock = MoodTests.TenthOfAnHourPerSecond();
        var villager = game.Villagers[0];
        var needs = villager.attributes;
        var health = new AttributeData
        {
            type = AttributeType.Health,
            value_per_hour = 0,
            Thresholds = [new Steadfold.AttributeModifier { AppliesAboveValue = 0, HPLoss = -1 }],
        };
        // The content gives villagers no Health need, so this one gets it after the fact.
        needs.attributes = [.. needs.attributes, health];
        typeof(ColonistAttribute).GetField("_attributeMap", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(needs, null);
        needs.CharacterData.attributes[AttributeType.Health] = 100;

        game.RunFor(50);

        // 50 seconds are 5 game hours.
        var left = needs.GetAttributeValue(AttributeType.Health);
        Assert.Equal(95, left, 0.1f);
        Assert.Equal((int)left, villager.Require<Destructible>().HP);
        Assert.True(needs.IsDepletingHP());
    }
}
