using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

/// <summary>A bed shows its owner's name, except while someone is in it and already shows a name of its own.</summary>
public class NamePlateTests
{
    [Fact]
    public void TheOwnersNameOnABedStepsAsideWhileTheOwnerSleepsThereAndReturnsOnceItIsGone()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var bed = game.Build("bed", (3, 3)).Require<Furniture>();
        bed.Claim(villager.character);
        var plate = bed.Owner.GetInChildren<ClaimNamePlate>()!;
        game.Step(2);
        Assert.True(plate.Text.Enabled);

        game.SendToBed(villager, bed, energy: 5);
        game.RunFor(1);
        Assert.False(plate.Text.Enabled);

        game.RunUntil(() => villager.GetCurrentAction() is not ActionRecover, seconds: 900);
        villager.Transform.Position = bed.Transform.Position + new Vector3(5, 0, 0);
        game.Step(2);
        Assert.True(plate.Text.Enabled);
    }

    /// <summary>
    /// The owners' names on beds side by side keep apart, as villagers' names do, and neither is drawn like a
    /// villager's own name, so that a bed's name does not read as a second villager standing there.
    /// </summary>
    [Fact]
    public void TheOwnersNamesOfBedsSideBySideStayApartAndAreNotDrawnLikeAVillagersName()
    {
        using var game = TestGame.WithStockpile();
        while (game.Villagers.Count < 3)
        {
            game.AddVillager();
        }
        string[] names = ["Tuppence", "Dorgrelda", "Una"];
        var plates = new List<WorldText>();
        foreach (var (villager, index) in game.Villagers.Select((villager, index) => (villager, index)))
        {
            villager.Fx.CustomName = names[index];
            var bed = game.Build("bed", (3 + index, 3)).Require<Furniture>();
            bed.Claim(villager.character);
            plates.Add(bed.Owner.GetInChildren<ClaimNamePlate>()!.Text);
            villager.Transform.Position = new Vector3(-6 - (3 * index), -6, 0);
        }
        game.Step(2);

        Assert.All(plates, plate => Assert.True(plate.Enabled));
        foreach (var (first, second) in plates.SelectMany((one, i) => plates.Skip(i + 1).Select(other => (one, other))))
        {
            Assert.False(first.Bounds.Overlaps(second.Bounds), $"'{first.Text}' runs into '{second.Text}'");
        }
        var own = game.Villagers[0].Fx.NamePlate!;
        Assert.All(plates, plate => Assert.NotEqual((own.Color, own.OutlineColor), (plate.Color, plate.OutlineColor)));
        Assert.All(plates, plate => Assert.True(plate.FontSize < own.FontSize));
    }

    /// <summary>A villager renamed in her panel has the new name on her bed as well as over her head.</summary>
    [Fact]
    public void ARenamedOwnersBedTakesTheNewName()
    {
        using var game = TestGame.WithStockpile();
        UIManager.Instance.OnDataChange();
        var villager = game.Villagers[0];
        var bed = game.Build("bed", (3, 3)).Require<Furniture>();
        bed.Claim(villager.character);
        var plate = bed.Owner.GetInChildren<ClaimNamePlate>()!.Text;
        game.RunFor(0.3);
        game.Player.Click(Canvases.Visible<ColonistButton>()[0].Get<Box>()!);
        game.Player.Click(Canvases.Visible<ColonistInfo>().Single().EditNameButton.Require<Box>());

        InputQueue.Text("Wren");
        InputQueue.Press(Key.Enter);
        game.RunFor(0.3);

        Assert.Equal(("Wren", "Wren"), (villager.Fx.NamePlate!.Text, plate.Text));
    }

    /// <summary>A loaded village writes each owner's name on her bed, a renamed one's too, as the bed starts.</summary>
    [Fact]
    public void ABedShowsItsRenamedOwnersNameAfterARestart()
    {
        using var game = TestGame.WithStockpile();
        var bed = game.Build("bed", (3, 3)).Require<Furniture>();
        bed.Claim(game.Villagers[0].character);
        game.Villagers[0].Fx.CustomName = "Wren";
        game.Villagers[0].Fx.UpdateNamePlate();

        game.Restart();

        var plate = Scene.FindAll<Furniture>().Single(furniture => furniture.ClaimedBy is not null).Owner.GetInChildren<ClaimNamePlate>()!;
        Assert.Equal(("Wren", "Wren"), (game.Villagers[0].Fx.NamePlate!.Text, plate.Text.Text));
    }
}
