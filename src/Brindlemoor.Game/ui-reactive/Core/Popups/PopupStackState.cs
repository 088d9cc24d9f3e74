namespace Gromkin.UI;

/// <summary>The popups that are wanted. A later one lies above an earlier one.</summary>
public sealed class PopupStackState
{
    public ReactiveList<PopupRequest> Stack { get; } = new();
}

/// <summary>One entry of the popup stack: a manager's record and the kind of popup that shows it.</summary>
public sealed class PopupRequest(PopupSlotKey sourceSlot, INotification data)
{
    public PopupSlotKey SourceSlot { get; } = sourceSlot;

    public INotification Data { get; } = data;
}
