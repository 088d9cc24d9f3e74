/*
 * Turns the save slots into cards and carries out what the player picks on them. Build reads the
 * active slot, the slots' metadata and _confirmingSlot afresh, and Emit pushes the result to the
 * view through _state. Asking and cancelling change only _confirmingSlot, while selecting and
 * confirming go to the SaveManager. Without a SaveManager the cards still appear, all as empty
 * slots, but selecting, deleting and dismissing do nothing.
 */
using R3;

namespace Gromkin.UI;

/// <summary>Lists the villages in the save slots, and switches to, starts or deletes one.</summary>
public sealed class SaveSlotPopupViewModel : IRenderable<UITSaveSlotPopup.ViewState>, IDisposable
{
    private const int NoSlot = 0;

    private readonly SaveSlotNotification _notification;
    private readonly SaveManager? _saveMgr;
    private readonly BehaviorSubject<UITSaveSlotPopup.ViewState> _state;

    // One action of each kind for each slot, made once, so that every state hands the cards the same ones.
    private readonly Action _onDismiss;
    private readonly Action _onCancelDelete;
    /// <summary>
    /// In these three arrays the action for a slot sits at index slot - 1, so SaveSlots.All has to
    /// list the slots from 1 upwards without gaps.
    /// </summary>
    private readonly Action[] _onSelect;
    private readonly Action[] _onDelete;
    private readonly Action[] _onConfirmDelete;
    /// <summary>
    /// Only one slot at a time can ask for confirmation; asking for another moves the question
    /// there.
    /// </summary>
    private int _confirmingSlot = NoSlot;

    public SaveSlotPopupViewModel(SaveSlotNotification n, SaveManager? saveMgr)
    {
        _notification = n;
        _saveMgr = saveMgr.OrNull();
        if (_saveMgr is null)
        {
            CrashLog.Error(
                "[SaveSlotPopupViewModel..ctor] illegal state: no SaveManager — the village picker cannot switch or delete");
        }
        _onDismiss = Dismiss;
        _onCancelDelete = CancelDelete;
        _onSelect = [.. SaveSlots.All.Select(slot => (Action)(() => Select(slot)))];
        _onDelete = [.. SaveSlots.All.Select(slot => (Action)(() => AskDelete(slot)))];
        _onConfirmDelete = [.. SaveSlots.All.Select(slot => (Action)(() => ConfirmDelete(slot)))];
        // Has to come last: Build hands out the actions assigned above.
        _state = new(Build());
    }

    public Observable<UITSaveSlotPopup.ViewState> ViewState => _state;

    public void Select(int slot)
    {
        // Picking the village already being played does nothing and leaves the popup open.
        if (_saveMgr is null || slot == SaveSlots.ActiveSlot)
        {
            return;
        }
        // Decides between the two paths: a slot with a world is switched to, after saving the
        // current village, and an empty one opens the map picker. The popup is dismissed first in
        // either case.
        var hasWorld = _saveMgr.GetSlotMetadata(slot).HasWorld;
        Dismiss();
        if (hasWorld)
        {
            Trace($"switching to village in slot {slot}");
            _saveMgr.SwitchToSlot(slot, saveCurrent: true);
        }
        else if (UIManager.Existing is { } ui)
        {
            Trace($"new village requested in slot {slot} — opening map picker");
            ui.MapPickPopupForSlot(slot);
        }
        else
        {
            CrashLog.Error(
                $"[SaveSlotPopupViewModel.Select] illegal state: no UIManager — cannot open the map picker for slot {slot}");
        }
    }

    public void AskDelete(int slot)
    {
        _confirmingSlot = slot;
        Emit();
    }

    public void CancelDelete()
    {
        _confirmingSlot = NoSlot;
        Emit();
    }

    public void ConfirmDelete(int slot)
    {
        if (_saveMgr is null)
        {
            return;
        }
        // For the active village the popup is dismissed before the deletion. For another slot it
        // stays open, and the deletion comes before Emit so that the rebuilt card reads the new
        // metadata.
        if (slot == SaveSlots.ActiveSlot)
        {
            Trace($"deleting the ACTIVE village in slot {slot}");
            Dismiss();
            _saveMgr.DeleteSlot(slot);
        }
        else
        {
            Trace($"deleting the village in slot {slot}");
            _saveMgr.DeleteSlot(slot);
            _confirmingSlot = NoSlot;
            Emit();
        }
    }

    public void Dismiss() => _saveMgr?.DismissNotification(_notification.Id);

    public void Dispose() => _state.Dispose();

    internal static string FormatPlaytime(float seconds)
    {
        // Negative and NaN values count as zero, and fractions of a second are dropped.
        var played = TimeSpan.FromSeconds(seconds > 0 ? (int)seconds : 0);
        // Total hours, so days are not lost: 90000 s gives 25 hours and 0 minutes, and 3725 s
        // gives 1 hour and 2 minutes.
        var hours = (int)played.TotalHours;
        return hours == 0
            ? Translator.Get("ui_slot_playtime_minutes", $"{played.Minutes}")
            : Translator.Get("ui_slot_playtime_hours", $"{hours}", $"{played.Minutes}");
    }

    private static void Trace(string text) => DLog.LogBuild(LogTag.Save, $"[SaveSlotPopupViewModel] {text}");

    private void Emit() => _state.OnNext(Build());

    private UITSaveSlotPopup.ViewState Build()
    {
        // Read once, so that all cards of one state agree on which slot is active.
        var activeSlot = SaveSlots.ActiveSlot;
        return new(
            Translator.Get("ui_save_slots_title"),
            HeaderItem: null,
            [.. SaveSlots.All.Select(slot => BuildCard(slot, activeSlot))],
            _confirmingSlot,
            _onDismiss);
    }

    private UITSaveSlotPopup.SlotCard BuildCard(int slot, int activeSlot)
    {
        // With no SaveManager the default tuple gives hasWorld false and a play time of 0.
        var (hasWorld, playTime) = _saveMgr?.GetSlotMetadata(slot) ?? default;
        var isActive = slot == activeSlot;
        return new(
            Name: hasWorld ? Translator.Get("cloud/village_name", $"{slot}") : Translator.Get("new_village"),
            Playtime: hasWorld ? Translator.Get("ui_slot_playtime", FormatPlaytime(playTime)) : "",
            IsActive: isActive,
            IsEmpty: !hasWorld,
            OnSelect: isActive ? null : _onSelect[slot - 1],
            OnDelete: hasWorld ? _onDelete[slot - 1] : null,
            OnConfirmDelete: _onConfirmDelete[slot - 1],
            OnCancelDelete: _onCancelDelete,
            ConfirmText: Translator.Get(isActive ? "ui_slot_delete_active_confirm" : "ui_slot_delete_confirm"));
    }
}
