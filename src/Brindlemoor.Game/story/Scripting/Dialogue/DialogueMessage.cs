namespace Steadfold.Events;

/// <summary>What a line of an event says.</summary>
public sealed class DialogueMessage : Component
{
    public string title = "";
    public Sprite? icon;
    public string text = "";

    /// <summary>Seconds to wait after the message is closed.</summary>
    public float pause;
    public readonly Signal onStart = new();
    public readonly Signal onEnd = new();
}
