/*
 * Loads a villager with two kinds of goods and reads back the icons piled over its head, from the
 * bottom up, as the load shrinks to nothing.
 */
namespace Brindlemoor.Tests;

/// <summary>What a villager carries is piled up over its head, the heaviest goods lowest.</summary>
public sealed class CarriedLoadTests
{
    [Fact]
    public void TheHeaviestStackGoesLowestAndAnEmptyLoadShowsNothing()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var (berry, wood) = (ItemData.Get("berry")!, ItemData.Get("wood")!);

        villager.inventory.AddItem(berry, 1);
        villager.inventory.AddItem(wood, villager.inventory.GetCargoMax() - 1);
        var pile = Shown(villager);
        // More than two icons means at least two of wood under the single berry, although the
        // berry was added first.
        Assert.True(pile.Count > 2);
        Assert.All(pile[..^1], icon => Assert.Same(wood.icon, icon));
        Assert.Same(berry.icon, pile[^1]);

        villager.inventory.AddItem(wood, -villager.inventory.CountItem(wood));
        Assert.Equal([berry.icon], Shown(villager));
        villager.inventory.AddItem(berry, -1);
        Assert.Empty(Shown(villager));
    }

    /// <summary>
    /// Sorts by drawing order, lowest first, and leaves out renderers without a sprite, so an empty
    /// load gives an empty list.
    /// </summary>
    private static List<Sprite?> Shown(Colonist villager) =>
    [
        .. villager.Fx.CarrySpriteLocation.Owner.GetAllInChildren<SpriteRenderer>()
            .OrderBy(renderer => renderer.Order)
            .Select(renderer => renderer.Sprite)
            .Where(sprite => sprite is not null),
    ];
}
