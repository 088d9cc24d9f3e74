/*
 * Shows one shared tooltip for world objects, canvas elements, craft slots and tech slots. Each
 * Show overload picks the texts for its kind and ends in Describe, which records the source in
 * shown, fills the box, opens it and places it. OnUpdate then moves the box with the pointer and
 * hides it once the source is no longer hovered. A TooltipSource calls Show on each update after
 * its delay and sets its own size afterwards.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>The box that follows the pointer and describes what it rests on.</summary>
public class TooltipBox : UIPanel
{
    private static TooltipBox? instance;

    /// <summary>The visible frame, which hangs from the pointer by one of its corners.</summary>
    public Box box = null!;
    public Label title = null!;
    public Label desc = null!;
    public Picture icon = null!;
    public SceneObject? cost_group;
    public CraftSlot[] cost_slots = [];

    /// <summary>The target or slot that is described, of whichever of the four kinds.</summary>
    private Component? shown;
    private Box rect = null!;
    private int start_width;
    private int start_height;
    private int start_text_size;

    static TooltipBox() => Statics.OnReset(() => instance = null);

    /// <summary>The world object described, if that is what is described.</summary>
    public TooltipTarget? current => shown as TooltipTarget;

    public TooltipTargetUI? current_ui => shown as TooltipTargetUI;

    public CraftSlot? current_craft => shown as CraftSlot;

    public TechSlot? current_tech => shown as TechSlot;

    private static Vector2 Pointer =>
        TheUI.Get()?.ScreenPointToCanvasPos(TheControls.Get().GetMousePosition()) ?? Vector2.Zero;

    /// <summary>
    /// A source that is neither a TooltipSource nor a HoverSlot counts as not hovered, so the next
    /// update would hide its tooltip.
    /// </summary>
    private bool IsShownHovered => shown switch
    {
        TooltipSource target => target.IsHover(),
        HoverSlot slot => slot.IsHover(),
        _ => false,
    };

    public static TooltipBox? Get() => instance.OrNull();

    public void Show(TooltipTarget tooltip) => Describe(tooltip, tooltip.GetTitle(), tooltip.GetDesc(), tooltip.GetIcon());

    public void Show(TooltipTargetUI tooltip) => Describe(tooltip, tooltip.title, tooltip.desc, tooltip.icon);

    /// <summary>
    /// A slot with a group shows the group's title and icon with an empty description and no cost;
    /// otherwise its item is described in full.
    /// </summary>
    public void Show(CraftSlot slot)
    {
        if (slot.GetGroup() is { } group)
        {
            Describe(slot, group.title, "", group.icon);
        }
        else
        {
            Describe(slot, slot.GetItem());
        }
    }

    public void Show(TechSlot slot) => Describe(slot, slot.GetTech());

    /// <summary>Hides the box if it describes this target or slot.</summary>
    public void Hide(Component source)
    {
        if (shown == source)
        {
            shown = null;
            Hide();
        }
    }

    /// <summary>
    /// Null hides the cost group. Otherwise the cost is shown against the global inventory, whereas
    /// TechPanel passes no stock.
    /// </summary>
    public void ShowCost(CraftData? item)
    {
        cost_group?.Active = item is not null;
        if (cost_group.Exists() && item is not null)
        {
            CraftSlot.ShowCost(cost_slots, item, InventoryManager.Instance.Global);
        }
    }

    /// <summary>
    /// The width and height go to the outer box and serve as the frame's minimum size; the width is
    /// also set on the frame itself.
    /// </summary>
    public void SetSize(int width, int height, int text)
    {
        rect.Size = new Vector2(width, height);
        box.MinSize = rect.Size;
        box.Width = width;
        desc.Size = text;
    }

    public void ResetSize() => SetSize(start_width, start_height, start_text_size);

    /// <summary>Hangs the frame right of and below the pointer, except near the canvas's right and bottom edges.</summary>
    public void UpdateAnchoring()
    {
        var pointer = Pointer;
        // The edges are measured from a quarter of the canvas, on the sign convention that Y falls
        // towards the bottom. On a canvas of 1600 by 900 the limits are 400 and -225: a pointer at
        // (0, 0) gives pivot (0, 1), and one at (500, -300) gives (1, 0).
        var quarter = (TheUI.Get()?.GetCanvasSize() ?? Vector2.Zero) / 4;
        box.Pivot = new Vector2(pointer.X < quarter.X ? 0 : 1, pointer.Y < -quarter.Y ? 0 : 1);
        // With no offset of its own, the frame's pivot corner stays at the outer box, which is
        // what moves to the pointer.
        box.Offset = Vector2.Zero;
        rect.Offset = pointer;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        rect = Box.Of(Owner);
        // The size and text size set up on the object are read before anything changes them;
        // ResetSize returns to them.
        start_width = (int)MathF.Round(rect.Width);
        start_height = (int)MathF.Round(rect.Height);
        start_text_size = (int)desc.Size;
        ResetSize();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Tests the alpha rather than shown, so a box that is still fading out keeps following the
        // pointer. Only the position changes here; the pivot is chosen in UpdateAnchoring.
        if (GetAlpha() > 0)
        {
            rect.Offset = Pointer;
        }
        if (shown is not null && !IsShownHovered)
        {
            Hide(shown);
        }
    }

    private void Describe(HoverSlot slot, CraftData? record)
    {
        shown = slot;
        if (record is not null)
        {
            Describe(slot, record.title, record.desc, record.icon, record);
        }
    }

    /// <summary>
    /// The other overloads end here. Leaving out costOf hides the cost group, so a cost from an
    /// earlier source does not linger.
    /// </summary>
    private void Describe(Component source, string name, string text, Sprite? picture, CraftData? costOf = null)
    {
        shown = source;
        title.WriteStored(name);
        desc.WriteStored(text);
        icon.Sprite = picture;
        icon.Enabled = picture is not null;
        icon.Owner.Active = icon.Enabled;
        ShowCost(costOf);
        Show();
        UpdateAnchoring();
    }
}
