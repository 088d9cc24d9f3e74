/*
 * Trades single items between the village's global inventory and one trader. Trader.OpenTrade
 * pauses the game and calls ShowShop, which stores both parties, draws the lists and shows the
 * panel. Slot presses, tabs and the trade button each change some state and then call
 * RefreshPanel, which redraws the shop from the two inventories, the filter and the selected slot.
 * HideShop goes through Trader.CloseTrade, which ends the pause and calls Hide.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>The older shop: the trader's goods beside the village's, traded one at a time while the game waits.</summary>
public class ShopPanel : UISlotPanel
{
    private static ShopPanel? instance;

    public Label shop_title = null!;
    public Label gold_value = null!;
    public ShopSlot[] buy_slots = [];
    public ShopSlot[] sell_slots = [];
    public AudioClip? buy_sell_audio;
    public string tab_group = "shop";
    public Label title = null!;
    public Label desc = null!;
    public Label buy_cost = null!;
    public Label button_text = null!;
    public Button button = null!;
    public SceneObject desc_group = null!;

    private Character? character;
    private Trader? trader;
    /// <summary>
    /// Holds a slot, not an item: when a refresh moves the stacks along, the selection stays with
    /// the place.
    /// </summary>
    private ShopSlot? selected;
    private GroupData? filter;

    static ShopPanel() => Statics.OnReset(() => instance = null);

    private static Inventory Stock => InventoryManager.Instance.Global;

    public static ShopPanel? Get() => instance.OrNull();

    public static bool IsAnyVisible() => Get()?.IsVisible() == true;

    public Character? GetCharacter() => character;

    public void ShowShop(Character? character, Trader? trader)
    {
        if (!character.Exists() || !trader.Exists())
        {
            return;
        }
        (this.character, this.trader) = (character, trader);
        (selected, filter) = (null, null);
        shop_title.WriteStored(trader.title);
        RefreshPanel();
        Show();
    }

    public void HideShop() => trader?.CloseTrade();

    public override void Hide(bool instant = false)
    {
        base.Hide(instant);
        // However the shop is closed, its pause ends: no speed button could end it afterwards.
        if (character is not null)
        {
            TheGame.Get().paused_gameplay = false;
        }
        // Forgetting the customer makes a second Hide leave the pause alone, which something else
        // may have set by then.
        character = null;
    }

    public override void RefreshPanel()
    {
        TabFilter.Select(tab_group, filter);
        gold_value.Text = "0";
        UISlot.HideAll(buy_slots);
        UISlot.HideAll(sell_slots);
        if (!Stock.Exists() || !trader.Exists())
        {
            return;
        }
        gold_value.Write($"{Stock.CountItem(trader.currency)}");
        foreach (var (slot, stack) in buy_slots.Zip(Goods(trader.Inventory.GetItems(filter), trader)))
        {
            // Set before the slot is filled, because SetSlot ends by drawing the highlight and
            // title from this flag.
            slot.SetSelected(slot == selected);
            slot.SetBuySlot(stack.item, trader.GetBuyCost(stack.item), stack.quantity);
        }
        foreach (var (slot, stack) in sell_slots.Zip(Goods(Stock.GetItems(), trader)))
        {
            slot.SetSelected(slot == selected);
            slot.SetSellSlot(stack.item, trader.GetSellCost(stack.item), stack.quantity, trader.CanSell(stack.item));
        }
        DescribeSelected(trader);
    }

    public void OnClickSlot(UISlot slot)
    {
        // A second press on the same slot, or a press on an empty one, clears the selection.
        selected = slot is ShopSlot pressed && pressed.GetItem() is not null && pressed != selected ? pressed : null;
        RefreshPanel();
    }

    public void OnClickTab(TabFilter tab)
    {
        filter = tab.filter_group;
        RefreshPanel();
    }

    public void OnClickBuy()
    {
        if (selected?.GetItem() is not { } item || !trader.Exists())
        {
            return;
        }
        if (selected.IsSell())
        {
            // Checked again at the press: a slot hidden after its last item was sold keeps that
            // item and can still be selected.
            if (Stock.HasItem(item) && trader.CanSell(item))
            {
                Stock.AddItem(trader.currency, trader.GetSellCost(item));
                Stock.AddItem(item, -1);
                trader.Inventory.AddItem(item, 1);
            }
        }
        else if (Stock.HasItem(trader.currency, trader.GetBuyCost(item)) && trader.Inventory.HasItem(item))
        {
            // At a price of 1, the village's stock loses one coin and gains one item, and the
            // trader's loses that item.
            Stock.AddItem(trader.currency, -trader.GetBuyCost(item));
            Stock.AddItem(item, 1);
            trader.Inventory.AddItem(item, -1);
        }
        RefreshPanel();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        UISlot.HideAll(slots);
        onClickSlot += OnClickSlot;
    }

    protected override void OnStart() => TabFilter.GetAll(tab_group).ForEach(tab => tab.onClick += OnClickTab);

    /// <summary>
    /// Leaves the coin itself out of both lists, as it is the means of payment and has its own
    /// label.
    /// </summary>
    private static IEnumerable<ItemSet> Goods(List<ItemSet> stacks, Trader trader) =>
        stacks.Where(stack => stack.item != trader.currency);

    private void DescribeSelected(Trader shopkeeper)
    {
        desc_group.Active = selected?.GetItem() is not null;
        if (selected?.GetItem() is not { } item)
        {
            return;
        }
        var selling = selected.IsSell();
        var price = selling ? shopkeeper.GetSellCost(item) : shopkeeper.GetBuyCost(item);
        title.WriteStored(item.title);
        desc.WriteStored(item.desc);
        buy_cost.Write($"{price}");
        button_text.Text = selling ? "SELL" : "BUY";
        // Selling depends on the goods the trader takes, buying on the village having the price in
        // coins.
        button.Interactable = selling ? shopkeeper.CanSell(item) : Stock.HasItem(shopkeeper.currency, price);
    }
}
