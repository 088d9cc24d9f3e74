using Brindlemoor.Dev;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

using static CoverTests;

/// <summary>The two views of a workshop that is also furniture, its recipes and its comfort, and the buttons between them.</summary>
public sealed class WorkshopViewsTests
{
    // Every language that ships, since the buttons are as wide as their words.
    public static TheoryData<string> Languages =>
        new("ar", "de", "en-US", "es-ES", "fr", "hi", "id", "it", "ja", "ko", "pt-BR", "ru", "tr", "zh-Hans");

    /// <summary>
    /// A workshop's panel opens on its recipes, and the player who came back to move it clicked where Move sits on the
    /// comfort view: that click landed on the button that switches views. Whatever the language, nothing of the recipe
    /// view lies where Move sits, and the button that leads back sits where the one that led there did.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void AClickWhereMoveSitsOnTheComfortViewDoesNothingOnTheRecipeView(string locale)
    {
        using var game = new TestGame(new GameOptions { Size = new Int2(1632, 918) });
        Assert.True(game.TrySpeak(locale));
        game.Settle();
        var mill = game.Build("mill", (2, 2));
        game.RunFor(1);

        game.Player.Tap(mill.Transform.Position.XY());
        game.RunFor(1);
        var recipes = Assert.Single(Scene.FindAll<FactoryInfo>());
        var comfort = ScreenRect(recipes.FurnitureButton.Require<Box>());
        game.Player.Click(recipes.FurnitureButton.Require<Box>());
        game.RunFor(1);
        var furniture = Assert.Single(Scene.FindAll<FurnitureInfo>());
        var move = ScreenRect(furniture.MoveButton.Require<Box>());
        var back = ScreenRect(furniture.ReturnToFactoryButton.Require<Box>());
        Assert.True(back.Overlaps(comfort), $"the way back {back} is not where the way there {comfort} was");

        game.Player.Click(furniture.ReturnToFactoryButton.Require<Box>());
        game.RunFor(1);
        Assert.Single(Scene.FindAll<FactoryInfo>());
        game.Player.ClickAt(move.Center);

        Assert.Empty(Scene.FindAll<FurnitureInfo>());
        Assert.Single(Scene.FindAll<FactoryInfo>());
        Assert.False(Construction.BuildingList.Any(building => building.Exists() && building.IsBuildMode()), "the click started a move");
    }
}
