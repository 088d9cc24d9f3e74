/*
 * Shows one offer, filled by ShopPanel through SetBuySlot or SetSellSlot, which both end in
 * SetSlot. The highlight and title depend on flags that can change between fills, so ShowSelection
 * runs at each update as well as after each fill.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>One stack in the shop, on the trader's side or the village's, with its price.</summary>
public class ShopSlot : UISlot
{
    private const float DimmedAlpha = 0.5f;

    public Picture icon = null!;
    public Label quantity = null!;
    public Label? title;
    public Label cost = null!;
    public Picture? highlight;

    /// <summary>Plays when the slot gains a different item.</summary>
    private FeedbackPlayer? animator;
    private ItemData? item;
    private bool is_sell;

    public void SetBuySlot(ItemData? item, int cost, int quantity) => SetSlot(item, cost, quantity, false, true);

    public void SetSellSlot(ItemData? item, int cost, int quantity, bool active) =>
        SetSlot(item, cost, quantity, true, active);

    public void SetSlot(ItemData? item, int cost, int quantity, bool sell, bool active)
    {
        var before = this.item;
        this.item = item;
        icon.Enabled = item is not null;
        // A single item shows no number; a stack of 2 or more does.
        this.quantity.Enabled = item is not null && quantity > 1;
        this.cost.Enabled = item is not null && active;
        // Even an empty slot is switched on; it then has no picture, quantity or price and loses
        // its selection.
        Show();
        if (item is null)
        {
            selected = false;
        }
        else
        {
            is_sell = sell;
            icon.Sprite = item.icon;
            // An offer that cannot be taken is drawn at half opacity, and its price is hidden
            // above.
            icon.Color = icon.Color with { A = active ? 1 : DimmedAlpha };
            this.quantity.Write($"{quantity}");
            this.cost.Write($"{cost}");
            title?.WriteStored(item.title);
            // A refresh with the same item stays quiet, so only a change of goods plays the
            // feedback.
            if (item != before)
            {
                AnimateGain();
            }
        }
        ShowSelection();
    }

    public void AnimateGain() => animator?.Play();

    public ItemData? GetItem() => item;

    public CraftData? GetCraftable() => item;

    public bool IsSell() => is_sell;

    protected override void OnStart()
    {
        animator = Get<FeedbackPlayer>();
        ShowSelection();
    }

    protected override void OnUpdate()
    {
        ShowSelection();
        base.OnUpdate();
    }

    private void ShowSelection()
    {
        highlight?.Enabled = selected || key_hover;
        title?.Enabled = selected;
    }
}
