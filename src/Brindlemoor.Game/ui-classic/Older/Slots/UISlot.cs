/*
 * Turns raw pointer events into slot events. A press starts the timers and raises a click or
 * double click at once; holding it long enough raises a long press from OnUpdate, and leaving the
 * slot while still pressed starts a drag, which ends at the release. Slots register themselves in
 * a shared list from creation to destruction, and the searches for a drop target and for the slot
 * being dragged run over that list.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>One place in a list of things, which tells presses, double presses, long presses and drags apart.</summary>
public class UISlot : Component, IPointerHandler
{
    private const float LongPressSeconds = 0.5f;
    private const float DoublePressSeconds = 0.3f;
    private const float DropRange = 50;

    private static readonly List<UISlot> slot_list = [];

    public int index = -1;

    protected bool active = true;
    protected bool selected;
    protected bool key_hover;
    protected bool can_click;

    private Box rect = null!;
    private UISlotPanel? parent;
    private bool is_holding;
    private bool can_drag;
    private bool is_dragging;
    private float holding_timer;

    /// <summary>Negative while another press would count as a double press.</summary>
    private float double_timer;

    static UISlot() => Statics.OnReset(slot_list.Clear);

    public event Action<UISlot>? onClick;
    public event Action<UISlot>? onClickRight;
    public event Action<UISlot>? onClickLong;
    public event Action<UISlot>? onClickDouble;
    public event Action<UISlot>? onMouseEnter;
    public event Action<UISlot>? onMouseExit;
    public event Action<UISlot>? onDragStart;
    public event Action<UISlot>? onDragEnd;
    public event Action<UISlot, UISlot>? onDragTo;

    /// <summary>The switched-on slot nearest to a canvas point, if one is nearer than the range.</summary>
    public static UISlot? GetNearestActive(Vector2 anchor_pos, float range)
    {
        if (TheUI.Get() is not { } ui)
        {
            return null;
        }
        UISlot? nearest = null;
        foreach (var slot in slot_list.Where(slot => slot.Owner.ActiveInScene))
        {
            var distance = Vector2.Distance(ui.ScreenPointToCanvasPos(slot.rect.WorldCentre), anchor_pos);
            // The range shrinks to each nearer slot found: from 50, a slot at 40 is taken, then
            // one at 30 replaces it, and one at 35 no longer counts. A slot at exactly 50 is not
            // taken.
            if (distance < range)
            {
                (nearest, range) = (slot, distance);
            }
        }
        return nearest;
    }

    public static UISlot? GetDrag() => slot_list.Find(slot => slot.is_dragging);

    public static void HideAll(IReadOnlyList<UISlot> slots)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].Hide();
        }
    }

    public void Show()
    {
        active = true;
        Owner.Active = true;
    }

    /// <summary>Takes effect in the next update, so a list can be emptied and refilled during a press.</summary>
    public void Hide() => active = false;

    public void SelectSlot() => selected = true;

    public void UnselectSlot() => selected = false;

    public void SetSelected(bool selected) => this.selected = selected;

    public bool IsSelected() => selected;

    public bool IsDrag() => is_dragging;

    /// <summary>
    /// Can stay true after Hide until the next update has switched the object off.
    /// </summary>
    public bool IsVisible() => Owner.Active && (!parent.Exists() || parent.IsVisible());

    public Box GetRect() => rect;

    public UISlotPanel? GetParent() => parent;

    public void OnDown(PointerEvent pointer)
    {
        holding_timer = 0;
        is_holding = can_drag = can_click = true;
        is_dragging = false;
        switch (pointer.Button)
        {
            // The first press sets the timer to -0.3; after 0.2 seconds it stands at -0.1, so the
            // next press is a double one. After 0.35 seconds it has passed zero, and the press
            // counts as a new single one.
            case PointerButton.Left when double_timer < 0:
                // Back at zero, a third quick press starts afresh instead of making a second
                // double press.
                double_timer = 0;
                onClickDouble?.Invoke(this);
                break;
            case PointerButton.Left:
                double_timer = -DoublePressSeconds;
                onClick?.Invoke(this);
                break;
            case PointerButton.Right:
                onClickRight?.Invoke(this);
                break;
        }
    }

    public void OnUp(PointerEvent pointer)
    {
        is_holding = can_drag = false;
        if (!is_dragging)
        {
            return;
        }
        // Cleared before the events, so GetDrag no longer finds this slot while they run.
        is_dragging = false;
        onDragEnd?.Invoke(this);
        if (TheUI.Get() is { } ui
            && GetNearestActive(ui.ScreenPointToCanvasPos(pointer.Position), DropRange) is { } target
            && target != this)
        {
            onDragTo?.Invoke(this, target);
        }
    }

    public void OnEnter(PointerEvent pointer) => onMouseEnter?.Invoke(this);

    public void OnExit(PointerEvent pointer)
    {
        is_holding = false;
        onMouseExit?.Invoke(this);
        // Only a press that is neither released nor already long turns into a drag.
        if (can_drag)
        {
            can_drag = false;
            is_dragging = true;
            onDragStart?.Invoke(this);
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) => OnDown(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => OnUp(pointer);

    public virtual void OnPointerEnter(PointerEvent pointer) => OnEnter(pointer);

    public virtual void OnPointerExit(PointerEvent pointer) => OnExit(pointer);

    protected override void OnCreate()
    {
        slot_list.Add(this);
        parent = GetInParent<UISlotPanel>();
        rect = Box.Of(Owner);
    }

    protected override void OnUpdate()
    {
        // Counting stops at about 1, as any value from zero up means the same.
        if (double_timer < 1)
        {
            double_timer += Clock.Delta;
        }
        if (is_holding && (holding_timer += Clock.Delta) > LongPressSeconds)
        {
            // Clearing the flags raises the long press once per hold and keeps it from becoming a
            // drag.
            is_holding = can_drag = can_click = false;
            onClickLong?.Invoke(this);
        }
        if (!active)
        {
            // Done last, so a Show from a handler above still keeps the slot on.
            Owner.Active = false;
        }
    }

    protected override void OnDestroy() => slot_list.Remove(this);
}
