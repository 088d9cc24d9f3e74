namespace Gromkin.UI;

/// <summary>A source of plain message popups, for trying the popup stack without a game manager.</summary>
public sealed class StubManager(StubState state) : INotificationSource
{
    public void Raise(string message) => state.Notifications.Add(new StubNotification(message));

    public void DismissNotification(Guid id) => state.Notifications.Dismiss(id);
}

/// <summary>The plain messages that are open.</summary>
public sealed class StubState
{
    public ReactiveList<StubNotification> Notifications { get; } = new();
}

/// <summary>One plain message.</summary>
public sealed class StubNotification(string message) : INotification
{
    public Guid Id { get; } = Guid.NewGuid();

    public string Message { get; } = message;
}
