namespace Steadfold;

/// <summary>A shopkeeper of the older kind, who buys and sells everything for one coin apiece.</summary>
public class Trader : Component
{
    private const int Price = 1;

    public string title = "";
    public ItemData currency = null!;

    /// <summary>The only goods that the trader buys; without a group, any.</summary>
    public GroupData? sell_group;
    public float buy_factor = 1;
    public float sell_factor = 0.5f;

    public SelectableDeprecated? Selectable { get; private set; }

    public Inventory Inventory { get; private set; } = null!;

    public void OpenTrade(Character character)
    {
        // Without a shop to close, nothing would end the pause.
        if (ShopPanel.Get() is { } shop && character.Exists())
        {
            TheGame.Get().paused_gameplay = true;
            shop.ShowShop(character, this);
        }
    }

    public void CloseTrade()
    {
        TheGame.Get().paused_gameplay = false;
        ShopPanel.Get()?.Hide();
    }

    public int GetBuyCost(ItemData item) => Price;

    public int GetSellCost(ItemData item) => Price;

    public bool CanSell(ItemData item) => item.HasGroup(sell_group);

    protected override void OnCreate()
    {
        Selectable = Get<SelectableDeprecated>();
        Inventory = Require<Inventory>();
    }
}
