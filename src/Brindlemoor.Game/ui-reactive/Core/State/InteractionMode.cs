namespace Gromkin.UI;

/// <summary>What the player is doing on the map. Modes compare by identity, so every selection is a change.</summary>
public abstract class InteractionMode
{
    /// <summary>Nothing is selected or being placed.</summary>
    public sealed class Idle : InteractionMode
    {
        public static readonly Idle Instance = new();
    }

    /// <summary>An object is selected, as one kind of thing.</summary>
    public sealed class Selecting(Selectable target, InfoPanelType type) : InteractionMode
    {
        public Selectable Target { get; } = target;

        public InfoPanelType Type { get; } = type;
    }

    /// <summary>A building is being placed.</summary>
    public sealed class Building : InteractionMode
    {
        public static readonly Building Instance = new();
    }

    /// <summary>An area is being marked.</summary>
    public sealed class MarkingArea : InteractionMode
    {
        public static readonly MarkingArea Instance = new();
    }
}
