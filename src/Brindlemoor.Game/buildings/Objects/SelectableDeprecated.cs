/*
 * Keeps track of whether an object is selected and outlined, and offers the ways to take it out of
 * the game. OnCreate enters it in select_list, and Select and Unselect move the selected flag,
 * selected_list and the effect together before they raise events. Kill hands over to the
 * Destructible if there is one, and otherwise to Remove, which destroys the owner. OnDestroy
 * leaves both lists without raising the unselect events.
 */
namespace Steadfold;

/// <summary>The older selection: it still gives an object its groups, its outline and its way to be removed.</summary>
public partial class SelectableDeprecated : Component
{
    public static readonly List<SelectableDeprecated> select_list = [];
    public static readonly List<SelectableDeprecated> selected_list = [];

    /// <summary>How near a tap must land.</summary>
    public float selection_size = 5;

    /// <summary>A box selects only the objects of the highest priority inside it.</summary>
    public int select_priority;

    public GroupData[] groups = [];
    public SceneObject? outline;
    public SceneObject? select_fx;

    /// <summary>An object that already counts as removed ignores <see cref="Remove"/>.</summary>
    public bool removed;

    /// <summary>Whether taps and searches for the nearest may pick it.</summary>
    public bool selection_active = true;

    /// <summary>
    /// The static event is emptied along with the lists, or handlers from before the reset would
    /// stay attached and be called again.
    /// </summary>
    static SelectableDeprecated() => Statics.OnReset(() =>
    {
        select_list.Clear();
        selected_list.Clear();
        onSelectAny = null;
    });

    public static event Action? onSelectAny;

    public event Action? onSelect;

    public event Action? onUnselect;

    public event Action? onRemove;

    public bool selected { get; private set; }

    public bool outlined { get; private set; }

    public Interactable interact { get; private set; } = null!;

    public Destructible? destruct { get; private set; }

    public Colonist? colonist { get; private set; }

    public UniqueID? uid { get; private set; }

    public Interactable Interactable => interact;

    public Destructible? Destructible => destruct;

    public string UID => uid?.uid ?? "";

    public bool IsSelected() => selected;

    public bool IsOutlined() => outlined;

    public int GetSelectionIndex() => selected_list.IndexOf(this);

    public void Select()
    {
        // Without this guard a second call would enter the object twice in selected_list, and a
        // single Unselect would leave one entry behind.
        if (selected)
        {
            return;
        }
        selected = true;
        selected_list.Add(this);
        ShowSelectFX(true);
        onSelect?.Invoke();
        onSelectAny?.Invoke();
    }

    public void Unselect()
    {
        if (!selected)
        {
            return;
        }
        // Cleared before the event is raised, so a handler that calls Unselect again returns at
        // the guard.
        selected = false;
        selected_list.Remove(this);
        ShowSelectFX(false);
        onUnselect?.Invoke();
    }

    public void SetOutline(bool on)
    {
        // Recorded even when there is no outline object to show, so IsOutlined tells what was
        // asked for, not what is visible.
        outlined = on;
        outline.OrNull()?.Active = on;
    }

    public void DoSelectFX()
    {
        if (select_fx.Exists() && Owner.ActiveInScene)
        {
            Run(SelectFXRun());
        }
    }

    /// <summary>Blinks the selection effect twice.</summary>
    public IEnumerator<Wait> SelectFXRun()
    {
        const float lead = 0.1f;
        const float blink = 0.2f;
        // The effect is off at 0 s, on at 0.1, off at 0.3 and on at 0.5, and the blink ends at
        // 0.7.
        ShowSelectFX(false);
        yield return Wait.Seconds(lead);
        ShowSelectFX(true);
        yield return Wait.Seconds(blink);
        ShowSelectFX(false);
        yield return Wait.Seconds(blink);
        ShowSelectFX(true);
        yield return Wait.Seconds(blink);
        // The flag is read only now, so an object selected or unselected during the blink still
        // ends with the right effect.
        ShowSelectFX(selected);
    }

    public void Remove()
    {
        if (!removed)
        {
            // Raised before the destruction is requested, so handlers can still read the object's
            // components.
            onRemove?.Invoke();
            Owner.Destroy();
        }
    }

    public void Kill()
    {
        if (destruct.Exists())
        {
            destruct.Kill();
        }
        else
        {
            Remove();
        }
    }

    public void Kill(float delay)
    {
        // A delay of zero or less kills within this call; a positive one schedules the overload
        // without parameters.
        if (delay > 0)
        {
            this.RunAfterSeconds(Kill, delay);
        }
        else
        {
            Kill();
        }
    }

    protected override void OnCreate()
    {
        select_list.Add(this);
        interact = Get<Interactable>()!;
        destruct = Get<Destructible>();
        colonist = Get<Colonist>();
        uid = Get<UniqueID>();
        SetOutline(false);
    }

    protected override void OnStart()
    {
        // An object that the save marks as removed destroys itself again on load. It goes straight
        // to Destroy, so onRemove is not raised. Objects without an id skip the lookup.
        if (UID.Length > 0 && SaveData.Get().IsObjectRemoved(UID))
        {
            Owner.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        select_list.Remove(this);
        selected_list.Remove(this);
    }

    private void ShowSelectFX(bool shown) => select_fx.OrNull()?.Active = shown;
}
