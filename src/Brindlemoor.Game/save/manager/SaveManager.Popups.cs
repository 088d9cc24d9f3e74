/*
 * Keeps the cloud conflict, cloud recovery and save slot notices in one reactive list each, and
 * takes a notice out again by its id.
 */
using Gromkin.UI;

namespace Brindlemoor;

public sealed partial class SaveManager
{
    public ReactiveList<CloudConflictNotification> ConflictNotifications { get; } = new();

    public ReactiveList<CloudRecoveryNotification> RecoveryNotifications { get; } = new();

    public ReactiveList<SaveSlotNotification> SaveSlotNotifications { get; } = new();

    /// <summary>
    /// Does nothing while a slot notice is still listed, so repeated calls don't pile up.
    /// </summary>
    public void OpenSaveSlotPopup()
    {
        if (SaveSlotNotifications.Count == 0)
        {
            SaveSlotNotifications.Add(new SaveSlotNotification());
        }
    }

    /// <summary>
    /// The lists are tried in turn until one gives up a notice; an unknown id changes nothing.
    /// </summary>
    public void DismissNotification(Guid id) =>
        _ = RemoveLast(ConflictNotifications, id)
            || RemoveLast(RecoveryNotifications, id)
            || RemoveLast(SaveSlotNotifications, id);

    private static bool RemoveLast<T>(ReactiveList<T> queue, Guid id)
        where T : class, INotification =>
        queue.LastOrDefault(notification => notification.Id == id) is { } found && queue.Remove(found);
}
