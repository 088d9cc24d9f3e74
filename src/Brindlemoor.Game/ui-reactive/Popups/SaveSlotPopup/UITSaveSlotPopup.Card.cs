/*
 * Holds the elements of one slot card and refills them for each view state. The constructor looks
 * up the elements and registers the click handler once; Fill then swaps the action behind that
 * handler along with texts and classes. While a card asks about deletion, its select action and
 * trash button are withdrawn, leaving the confirm and cancel buttons.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

public sealed partial class UITSaveSlotPopup
{
    /// <summary>The elements of one slot.</summary>
    private new sealed class Card
    {
        private readonly Label _name;
        private readonly Label _playtime;
        private readonly IconButton _trash;
        private readonly Label _confirmText;
        private readonly TextButton _confirmBtn;
        private readonly TextButton _cancelBtn;
        private Action? _onSelect;

        public Card(Element root)
        {
            Root = root;
            _name = root.Require<Label>("name");
            _playtime = root.Require<Label>("playtime");
            _trash = root.Require<IconButton>("trash");
            _confirmText = root.Require<Label>("confirm-text");
            _confirmBtn = root.Require<TextButton>("confirm-btn");
            _cancelBtn = root.Require<TextButton>("cancel-btn");
            _trash.KeepClicks();
            root.Require<Element>("confirm").KeepClicks();
            // Reads the field at the time of the click, so Fill can change or remove the action
            // without registering again.
            root.On<ClickEvent>(_ => _onSelect?.Invoke());
        }

        public Element Root { get; }

        public void Fill(SlotCard slot, bool confirming)
        {
            // Null while confirming, so a tap on the card cannot switch villages in the middle of
            // the question.
            _onSelect = confirming ? null : slot.OnSelect;
            _name.Text = slot.Name;
            _playtime.Text = slot.Playtime;
            _playtime.Shown = !string.IsNullOrEmpty(slot.Playtime);
            Root.SetClass("slot-card--active", slot.IsActive);
            Root.SetClass("slot-card--empty", slot.IsEmpty);
            Root.SetClass("slot-card--confirming", confirming);
            Root.SetClass("slot-card--selectable", _onSelect is not null);
            _trash.ShowIfAny(slot.OnDelete is null || confirming ? null : IconButtonData.Of(TrashIcon, slot.OnDelete));
            // Otherwise the question's texts and buttons keep their last contents.
            if (confirming)
            {
                _confirmText.Text = slot.ConfirmText;
                _confirmBtn.UpdateData(TextButtonData.Of(Translator.Get("ui_slot_delete"), slot.OnConfirmDelete));
                _cancelBtn.UpdateData(TextButtonData.Of(Translator.Get("cancel"), slot.OnCancelDelete));
            }
        }
    }
}
