using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

public class ShotTests
{
    [Fact]
    public void EveryShotHasANameOfItsOwn() =>
        Assert.Empty(Shot.All.GroupBy(shot => shot.Name).Where(group => group.Count() > 1).Select(group => group.Key));

    /// <summary>
    /// The screen of a villager whose bed is out of reach shows her beside her panel, with the thought over her head:
    /// she was seen behind the panel that speaks of her.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void TheVillagerOutOfReachStandsClearOfHerPanel(int width, int height)
    {
        var shot = Shot.All.Single(each => each.Name == "out-of-reach");
        using var game = new TestGame(shot.Options with { Size = new Int2(width, height) });
        shot.Reach(game);
        game.RunFor(1);

        var villager = game.Villagers[0];
        var panel = Scene.FindAll<ColonistInfo>().Single(each => each.Owner.ActiveInScene);
        var covered = CoverTests.ScreenRect(panel.Require<Box>());
        var camera = Camera.Main!;
        var drawn = villager.GetAllInChildren<SpriteRenderer>().Where(each => each.Enabled && each.Sprite is not null)
            .Select(each => each.Bounds).Aggregate((a, b) => a.Union(b));
        var seen = Rect.Between(camera.WorldToScreen(drawn.Min), camera.WorldToScreen(drawn.Max));
        Assert.True(Rect.Between(Vector2.Zero, new Vector2(width, height)).Contains(seen.Center), $"she stands off the screen at {seen}");
        Assert.False(seen.Overlaps(covered), $"she stands at {seen}, under her panel {covered}");
    }
}
