namespace Brindlemoor;

/// <summary>A record that a manager queues to raise a popup.</summary>
public interface INotification
{
    Guid Id { get; }
}

/// <summary>A manager that raises popups.</summary>
public interface INotificationSource
{
    /// <summary>Removes the record with an id and does what its dismissal means; an unknown id is ignored.</summary>
    void DismissNotification(Guid id);
}

/// <summary>What every source does with its queues.</summary>
public static class Notifications
{
    /// <summary>Removes the last record with an id, and tells whether there was one.</summary>
    public static bool Dismiss<T>(this ReactiveList<T> queue, Guid id)
        where T : class, INotification => queue.LastOrDefault(record => record.Id == id) is { } found && queue.Remove(found);
}
