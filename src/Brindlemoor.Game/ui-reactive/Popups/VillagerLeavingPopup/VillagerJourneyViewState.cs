namespace Gromkin.UI;

/// <summary>A villager on their way to a labour quest or back from one.</summary>
public readonly record struct VillagerJourneyViewState(
    string? Title,
    FramedItemData? HeaderItem,
    Sprite? Villager,
    string? TapText,
    Action? OnDismiss) : IDialogViewState;
