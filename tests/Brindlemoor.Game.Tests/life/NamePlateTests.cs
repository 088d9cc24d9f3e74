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
}
