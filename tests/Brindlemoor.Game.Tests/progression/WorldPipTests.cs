namespace Brindlemoor.Tests;

/// <summary>A pip in the world stands over what it asks the player to click, whatever that is drawn like.</summary>
public sealed class WorldPipTests
{
    /// <summary>
    /// The pip that asks for a click on the first field sat a cell above its corner, over bare grass, as if over a tall
    /// sprite; on a flat tile it rests on the tile, and over upright furniture it stays on the piece.
    /// </summary>
    [Theory]
    [InlineData("wheat_plot", Tutorial.SelectFarm)]
    [InlineData("bed", Tutorial.SelectFurniture)]
    public void TheFirstPieceOfAKindCarriesItsPipOverItself(string id, Tutorial step)
    {
        using var game = TestGame.WithStockpile();
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[step] = tutorials.TutorialData[step] with { State = TutorialState.Inactive };

        var piece = game.Build(id, (2, 2));
        game.RunFor(1);

        var pip = Assert.Single(Scene.FindAll<Pip>(), each => each.Transform.Parent == piece.Transform);
        var drawn = piece.GetAllInChildren<SpriteRenderer>().Select(each => each.Bounds).Aggregate((a, b) => a.Union(b));
        Assert.True(drawn.Contains(pip.Transform.Position.XY()), $"the pip at {pip.Transform.Position} stands off the {id} drawn at {drawn}");
    }
}
