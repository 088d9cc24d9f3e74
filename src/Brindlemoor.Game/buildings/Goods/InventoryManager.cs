namespace Steadfold;

/// <summary>Keeps the village stock, from which everything is paid and into which everything is delivered.</summary>
public class InventoryManager : SceneSingleton<InventoryManager>
{
    public Inventory Global => field ??= Get<Inventory>() ?? Owner.Add(new Inventory { cargo_max = 0 });

    /// <summary>The goods and the money that a new village starts with.</summary>
    public static ItemSet[] StartingStock()
    {
        var game = GameData.Get();
        return game.Currency is { } money
            ? [.. game.GlobalStartingItems, new(money, game.StartingMoney)]
            : [.. game.GlobalStartingItems];
    }
}
