using static Brindlemoor.Dev.HeadlessGame;

namespace Brindlemoor.Tests;

/// <summary>A building picked up with Move, as the player does it from its panel.</summary>
public sealed class MovingTests
{
    /// <summary>
    /// The ghost of a table picked up with Move showed red where the table stood, as if the table were in its own way:
    /// on its own spot the ghost may be set down, and setting it down there leaves the piece as it was, its owner too.
    /// </summary>
    [Theory]
    [InlineData("table")]
    [InlineData("bed")]
    public void APieceHeldOverItsOwnSpotIsNotRefusedAndStaysAsItWasWhenSetDown(string id)
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var piece = game.Build(id, (3, 3));
        var furniture = piece.Require<Furniture>();
        if (furniture.Claimable)
        {
            furniture.Claim(villager.character);
        }
        var owner = furniture.ClaimedBy;
        var cells = piece.Require<GameTile>().ClosestPositions.ToList();

        game.Player.Tap(new Vector2(3, 3));
        game.Player.Click("Move");
        game.RunFor(0.5);
        var ghost = Construction.BuildingList.Single(building => building.Exists() && building.IsBuildMode());
        Assert.Equal(cells, ghost.Require<GameTile>().ClosestPositions);
        Assert.True(UIManager.Instance.CanConfirmBuild(), "The piece may not be set down where it stands.");
        var model = ghost.GetInChildren<ConstructionModel>()!;
        Assert.NotEqual(model.invalidBuildColor, model.Require<SpriteRenderer>().Tint);

        game.Player.Confirm();
        game.Step(2);
        Assert.Equal(UIState.DEFAULT, UIManager.Instance.State);
        Assert.Equal(0, Ghosts);
        var standing = Construction.BuildingList.Single(building => building.Exists() && building.data.id == id);
        Assert.All(cells, cell => Assert.Same(standing.Owner, World.Instance.Structures.GetTile(cell)));
        Assert.True(standing.IsCompleted());
        Assert.Same(owner, standing.Require<Furniture>().ClaimedBy);
    }
}
