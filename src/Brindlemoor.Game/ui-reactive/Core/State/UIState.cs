using R3;

namespace Gromkin.UI;

/// <summary>Which side panel is wanted and what the map is doing. Only <see cref="UIStateManager"/> writes it.</summary>
public sealed class UIState
{
    public ReactiveProperty<PanelIntent?> Panel { get; } = new();

    public ReactiveProperty<InteractionMode> Interaction { get; } = new(InteractionMode.Idle.Instance);
}
