namespace Brindlemoor;

/// <summary>The placement in progress; empty while nothing is being placed.</summary>
/// <param name="Buildable">The ghost that the player holds.</param>
/// <param name="BuildableToMove">The building that the ghost replaces; null for a new one.</param>
/// <param name="BuildConfirmText">The text beside the confirm button.</param>
public readonly record struct BuildOrder(Buildable? Buildable, Buildable? BuildableToMove, string? BuildConfirmText);
