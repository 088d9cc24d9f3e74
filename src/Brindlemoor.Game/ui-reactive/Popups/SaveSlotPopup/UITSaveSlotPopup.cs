namespace Gromkin.UI;

/// <summary>The village picker: a card for each save slot.</summary>
public sealed partial class UITSaveSlotPopup : ReactiveDialogBase<SaveSlotPopupViewModel, UITSaveSlotPopup.ViewState>
{
    private readonly Card?[] _cards = [];

    public UITSaveSlotPopup()
    {
        AddClass("dialog--save-slots");
        if (this.LoadContent("Popups/SaveSlotPopup/SaveSlotPopup", DialogBody))
        {
            _cards = [.. Enumerable.Range(1, SaveSlots.SlotCount).Select(FindCard)];
        }
    }

    public static Sprite? TrashIcon => PopupIcons.Trash(nameof(UITSaveSlotPopup));

    public override bool PausesGame => true;

    public override void UpdateData(ViewState data)
    {
        foreach (var (index, card) in _cards.Index())
        {
            card?.Root.Shown = index < data.Slots.Length;
            if (index < data.Slots.Length)
            {
                card?.Fill(data.Slots[index], confirming: data.ConfirmingDeleteSlot == index + 1);
            }
        }
    }

    private Card? FindCard(int slot)
    {
        if (DialogBody.Find($"slot-{slot}") is { } root)
        {
            return new Card(root);
        }
        CrashLog.Error($"[UITSaveSlotPopup..ctor] illegal state: missing element slot-{slot}");
        return null;
    }

    /// <summary>One save slot. An action that the slot does not offer is null.</summary>
    public readonly record struct SlotCard(
        string? Name,
        string? Playtime,
        bool IsActive,
        bool IsEmpty,
        Action? OnSelect,
        Action? OnDelete,
        Action? OnConfirmDelete,
        Action? OnCancelDelete,
        string? ConfirmText);

    /// <summary>The slots in order, and the number of the one that asks whether to delete (0 for none).</summary>
    public readonly record struct ViewState(
        string? Title,
        FramedItemData? HeaderItem,
        SlotCard[] Slots,
        int ConfirmingDeleteSlot,
        Action? OnDismiss) : IDialogViewState;
}
