namespace Brindlemoor.Engine.Canvas;

/// <summary>A control that raises <see cref="Clicked"/> when it is pressed and released.</summary>
public sealed class Button : Control
{
    public Signal Clicked { get; } = new();

    private protected override void OnClicked() => Clicked.Raise();
}
