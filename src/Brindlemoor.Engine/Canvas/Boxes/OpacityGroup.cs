namespace Brindlemoor.Engine.Canvas;

/// <summary>Fades a box with all that is in it, and switches its input on and off. Nested groups add up.</summary>
public sealed class OpacityGroup : BoxComponent
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Whether the controls inside answer. They still catch the pointer when they do not.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether anything inside catches the pointer, however faded it is.</summary>
    public bool BlocksPointer { get; set; } = true;

    private protected override void Register(bool enabled) => Box.Group = enabled ? this : null;
}
