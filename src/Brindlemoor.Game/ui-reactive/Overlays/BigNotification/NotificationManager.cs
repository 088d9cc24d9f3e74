namespace Gromkin.UI;

/// <summary>The only writer of the queue of big notifications.</summary>
public sealed class NotificationManager(NotificationState state)
{
    public void Raise(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            CrashLog.Error("[NotificationManager.Raise] illegal state: empty notification text");
            return;
        }
        state.Notifications.Add(new BigNotificationRequest(text));
    }

    public void Dismiss(Guid id) => state.Notifications.Dismiss(id);
}

/// <summary>The big notifications that are showing or waiting, oldest first.</summary>
public sealed class NotificationState
{
    public ReactiveList<BigNotificationRequest> Notifications { get; } = new();
}

/// <summary>One text to show across the game. It may hold inline icons.</summary>
public sealed class BigNotificationRequest(string text) : INotification
{
    public Guid Id { get; } = Guid.NewGuid();

    public string Text { get; } = text;
}
