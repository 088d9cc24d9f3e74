/*
 * Shows one chosen control, filled with sample data, for viewing outside its usual screen.
 * ShowControl picks the control by _viewToShow, and Mount puts it in the middle of a new document
 * and returns it, so that the caller can fill it. The new villager popup takes another path: it is
 * added to the existing popup document and shown there.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI.Preview;

// The controls, each alone in the middle of the screen.
public sealed partial class ViewPreviewDriver
{
    private const float RowWidth = 640;
    private const float CompactRowWidth = 653;
    private const float LockSize = 200;
    private const float QuestRedrawMs = 400;
    private const float MoneyPulseMs = 1500;

    /// <summary>
    /// Builds a new array at each read. The 100 and -100 steps have no action, so the preview
    /// includes steps with and without one.
    /// </summary>
    private static StepButton[] SampleSteps =>
    [
        new(100, true, false, null),
        new(10, true, true, Logs("+10")),
        new(1, true, true, Logs("+1")),
        new(-1, true, true, Logs("-1")),
        new(-10, true, true, Logs("-10")),
        new(-100, true, false, null),
    ];

    private void ShowControl()
    {
        switch (_viewToShow)
        {
            case View.IconButton:
                Mount(new IconButton()).UpdateData(IconButtonData.Of(_iconButtonIcon, Logs("[IconButton] clicked")));
                break;
            case View.InventoryItem:
                Mount(new InventoryItem()).UpdateData(new(SampleItem, _previewAmount));
                break;
            case View.IconLabel:
                Mount(new IconLabel()).UpdateData(LevelLabel(SkillType.Gathering, _previewLevel, iconFirst: true));
                break;
            case View.NotchedBar:
                Mount(new NotchedBar()).UpdateData(new(_previewProgress, Notches: 4));
                break;
            case View.QuestSection:
                MountQuestSection();
                break;
            case View.TraderRow:
                var row = Mount(new TraderRow { Style = { Width = RowWidth } });
                row.UpdateData(new(_iconButtonIcon, IsColonistIcon: false, "Village", Suffix: null, Wealth: 2343));
                // Repeats the pulse, so that it can be watched without any trade taking place.
                row.Every(MoneyPulseMs, row.PulseMoney);
                break;
            case View.TradeItemCell:
                Mount(new TradeItemCell()).UpdateData(SampleCell());
                break;
            case View.LockOverlay:
                // Given a size of its own and a relative position, so that the overlay takes up
                // room in the centred layout with nothing beneath it to cover.
                Mount(new LockOverlay { Style = { Width = LockSize, Height = LockSize, Position = Position.Relative } })
                    .UpdateData(new(Locked: true, _lockReason, IndicateUnlockable: true, Logs("[LockOverlay] clicked")));
                break;
            case View.QuantityStepper:
                Mount(new QuantityStepper()).UpdateData(new(_previewAmount, SampleSteps));
                break;
            // A view kind with no case above is logged and mounts nothing.
            default:
                Log.Error($"[ViewPreviewDriver] Unhandled view kind: {_viewToShow}");
                break;
        }
    }

    /// <summary>
    /// Returns the control with its own type, so the caller can go on to its UpdateData. Each call
    /// creates another document. Missing settings bring only a warning, and null is passed on.
    /// </summary>
    private T Mount<T>(T control)
        where T : Element
    {
        var settings = Assets.Load<DocumentSettings>(DocumentInstaller.SettingsPath);
        if (settings is null)
        {
            Log.Warning($"[ViewPreviewDriver] {DocumentInstaller.SettingsPath} is missing; the preview uses default sizing.");
        }
        var root = DocumentInstaller.Create("AtomicPreviewUIDocument", Transform, settings, sortOrder: 0).Root;
        // Growing lets the root take the free space, so that centring applies to the whole of it
        // and not just to the control's own size.
        root.Style.Grow = 1;
        root.Style.Justify = Justify.Center;
        root.Style.AlignItems = Align.Center;
        root.Add(control);
        return control;
    }

    private void MountQuestSection()
    {
        var section = new QuestSection();
        // The class and the width follow the same flag, so the compact look always comes with the
        // compact width.
        section.SetClass(QuestSection.RowClass, _questCompactRow);
        section.Style.Width = _questCompactRow ? CompactRowWidth : RowWidth;
        Mount(section).UpdateData(SampleQuest());
        // The game draws a section again and again, which must not restart its typing.
        section.After(QuestRedrawMs, () => section.UpdateData(SampleQuest()));
    }

    private void MountNewVillagerPopup()
    {
        // Needs the popup document to be there already, as a child of this transform; without it
        // an error is logged and nothing is shown.
        if (Transform.Find("PopupUIDocument")?.Get<Document>() is not { } document)
        {
            Log.Error("[ViewPreviewDriver] No PopupUIDocument to mount the new villager popup on.");
            return;
        }
        var popup = new UITNewVillagerPopup();
        document.Root.Add(popup);
        // The popup's Draw fits the title but does not write it, so the sample title goes in
        // before the data.
        popup.Find<Label>(className: "dialog__title")?.Text = _villagerTitle;
        // There is no notification behind the preview, so dismissing simply takes the popup out of
        // the document.
        popup.UpdateData(SampleNewVillager(onDismiss: popup.RemoveFromParent));
        popup.Show();
    }
}
