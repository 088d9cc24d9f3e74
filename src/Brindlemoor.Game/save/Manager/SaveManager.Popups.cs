/*
 * Holds the open questions and popups in one list per kind, which requests add to and
 * DismissNotification takes from by id.
 */
namespace Brindlemoor;

public sealed partial class SaveManager
{
    public ReactiveList<CloudConflictNotification> ConflictNotifications { get; } = new();

    public ReactiveList<CloudRecoveryNotification> RecoveryNotifications { get; } = new();

    public ReactiveList<SaveSlotNotification> SaveSlotNotifications { get; } = new();

    public void OpenSaveSlotPopup()
    {
        if (SaveSlotNotifications.Count == 0)
        {
            SaveSlotNotifications.Add(new SaveSlotNotification());
        }
    }

    /// <summary>
    /// The lists are tried in turn until one reports a dismissal, and an id found in none is
    /// ignored.
    /// </summary>
    public void DismissNotification(Guid id) =>
        _ = ConflictNotifications.Dismiss(id) || RecoveryNotifications.Dismiss(id) || SaveSlotNotifications.Dismiss(id);
}
