/*
 * Groups the slots of one panel and forwards their input events, so that a listener subscribes
 * once to the panel instead of to each slot. OnCreate numbers the slots, hooks up their events and
 * adds the panel to a static list, which the focus methods search and which OnDestroy leaves
 * again. OnUpdate drives RefreshPanel, the hook for subclasses, through SlowUpdate on a timer.
 */
namespace Steadfold;

/// <summary>A panel of slots: it passes their events on as its own, and refreshes them a few times a second.</summary>
public class UISlotPanel : UIPanel
{
    /// <summary>
    /// Holds panels from OnCreate to OnDestroy, hidden ones included; GetAll hands out this same
    /// list, not a copy.
    /// </summary>
    private static readonly List<UISlotPanel> slot_panels = [];

    public float refresh_rate = 0.1f;
    public UISlot[] slots = [];
    public int selection_index;
    public bool unfocus_when_out;
    public bool focused;

    private float timer;

    static UISlotPanel() => Statics.OnReset(slot_panels.Clear);

    public event Action<UISlot>? onClickSlot;
    public event Action<UISlot>? onRightClickSlot;
    public event Action<UISlot>? onLongClickSlot;
    public event Action<UISlot>? onDoubleClickSlot;
    public event Action<UISlot>? onDragStart;
    public event Action<UISlot>? onDragEnd;
    public event Action<UISlot, UISlot>? onDragTo;

    public static List<UISlotPanel> GetAll() => slot_panels;

    public static UISlotPanel? GetFocusedPanel() => slot_panels.Find(panel => panel.focused);

    public static void UnfocusAll() => slot_panels.ForEach(panel => panel.focused = false);

    /// <summary>
    /// Clears the flag on the listed panels first, so this one ends up as the only one of them in
    /// focus. The old selection is kept if a slot still has that index; with slots 0 to 4 and a
    /// selection of 7, it falls back to the first slot.
    /// </summary>
    public void Focus()
    {
        UnfocusAll();
        focused = true;
        if (GetSelectSlot() is null && slots.Length > 0)
        {
            selection_index = slots[0].index;
        }
    }

    public void SlowUpdate() => RefreshPanel();

    /// <summary>Runs every <see cref="refresh_rate"/> seconds while the panel is visible.</summary>
    public virtual void RefreshPanel()
    {
    }

    /// <summary>
    /// Matches the slot's own index field, not its place in the array; the two agree once OnCreate
    /// has numbered the slots.
    /// </summary>
    public UISlot? GetSlot(int index) => Array.Find(slots, slot => slot.index == index);

    public UISlot? GetSelectSlot() => GetSlot(selection_index);

    public UISlot? GetDragSlot() => Array.Find(slots, slot => slot.IsDrag());

    public int CountActiveSlots() => slots.Count(slot => slot.Owner.Active);

    public bool IsSelectedValid() => GetSelectSlot()?.IsVisible() == true;

    /// <summary>
    /// Not the opposite of IsSelectedValid: when no slot matches the selection, both return false.
    /// </summary>
    public bool IsSelectedInvisible() => GetSelectSlot()?.IsVisible() == false;

    protected override void OnCreate()
    {
        base.OnCreate();
        slot_panels.Add(this);
        foreach (var (index, slot) in slots.Index())
        {
            slot.index = index;
            // The lambda reads the panel's event at the time of the press, so listeners that
            // subscribe after OnCreate are served too.
            slot.onClick += pressed => onClickSlot?.Invoke(pressed);
            slot.onClickRight += pressed => onRightClickSlot?.Invoke(pressed);
            slot.onClickLong += pressed => onLongClickSlot?.Invoke(pressed);
            slot.onClickDouble += pressed => onDoubleClickSlot?.Invoke(pressed);
            slot.onDragStart += dragged => onDragStart?.Invoke(dragged);
            slot.onDragEnd += dragged => onDragEnd?.Invoke(dragged);
            slot.onDragTo += (dragged, target) => onDragTo?.Invoke(dragged, target);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Time also adds up while the panel is hidden, so a panel that was hidden for longer than
        // refresh_rate refreshes on its first visible update. At 0.1 and frames of 0.04 seconds, a
        // visible panel refreshes on every third frame.
        timer += Clock.Delta;
        if (visible && timer > refresh_rate)
        {
            timer = 0;
            SlowUpdate();
        }
    }

    protected override void OnDestroy() => slot_panels.Remove(this);
}
