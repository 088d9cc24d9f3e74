using Gromkin.UI;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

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

    /// <summary>
    /// A click on a pip in the world does what a click on what it marks does: the pip over a villager, above her
    /// thought, and the pip over a tracked kitchen, on the wall tile behind it, took clicks and did nothing.
    /// </summary>
    [Theory]
    [InlineData("villager")]
    [InlineData("kitchen")]
    public void AClickOnAPipSelectsWhatItMarks(string marked)
    {
        using var game = new TestGame();
        Village(game);
        Selectable target;
        if (marked == "villager")
        {
            var villager = ColonistManager.Instance.RegisteredColonists.First();
            villager.character.Fx!.CreatePip();
            target = villager.character.Require<Selectable>();
        }
        else
        {
            var kitchen = Construction.BuildingList.First(building => building.data.id == marked);
            TrackManager.Target = new(kitchen.Require<Furniture>(), ComfortModType.INVALID);
            target = kitchen.Require<Selectable>();
        }
        game.RunFor(0.5);
        var pip = Assert.Single(Scene.FindAll<Pip>(), each => each.Owner.GetInParent<Selectable>() == target);
        var at = pip.Transform.Position.XY();
        List<Hitbox> hits = [];
        Hitboxes.At(at, hits);
        Assert.DoesNotContain(hits, hit => hit.GetInParent<Selectable>() == target);

        game.Player.Tap(at);
        game.RunFor(0.5);
        var selected = UIRoot.Context!.UIState.Interaction.Value as InteractionMode.Selecting;
        Assert.Same(target, selected?.Target);
    }
}
