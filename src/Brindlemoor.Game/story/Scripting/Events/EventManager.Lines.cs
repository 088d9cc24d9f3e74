/*
 * Plays the current line of an event: its effects first, then its message. StartDialogue announces
 * the message, which stays until StopDialogue is called, for example by the OK button, a choice or
 * the end of the event; after the pause, OnUpdate closes the line. Effects and listeners can start
 * another event during these calls, so the state is set before they run.
 */
namespace Steadfold.Events;

public sealed partial class EventManager
{
    public event Action<EventLine?, DialogueMessage>? onDialogueMessageStart;

    public event Action<EventLine?, DialogueMessage>? onDialogueMessageEnd;

    public EventLine? GetCurrentLine() => current_event_line;

    public DialogueMessage? GetCurrentMessage() => current_message;

    public void StartEventLine(EventLine line)
    {
        if (current_event_line == line)
        {
            return;
        }
        // Set before the effects run, because the check after them compares against it.
        current_event_line = line;
        current_message = null;
        var wait = line.TriggerEffects();
        if (current_event_line != line)
        {
            // An effect has started another event, and this line's message is not that event's to show.
            return;
        }
        WaitFor(wait);
        if (line.dialogue.Exists())
        {
            StartDialogue(line.dialogue);
        }
    }

    public void StopEventLine()
    {
        StopDialogue();
        current_event_line = null;
        WaitFor(0);
    }

    /// <summary>Shows a message, which stays until <see cref="StopDialogue"/>.</summary>
    public void StartDialogue(DialogueMessage message)
    {
        StopDialogue();
        current_message = message;
        WaitFor(message.pause);
        onDialogueMessageStart?.Invoke(current_event_line, message);
        message.onStart.Raise();
    }

    public void StopDialogue()
    {
        if (current_message is not { } message)
        {
            return;
        }
        // Cleared first, because a listener that starts another event comes back here.
        var line = current_event_line;
        current_message = null;
        WaitFor(message.pause);
        message.onEnd.Raise();
        onDialogueMessageEnd?.Invoke(line, message);
    }

    public void SelectChoice(int index)
    {
        // The choice is fetched before StopDialogue, whose listeners may change the current line.
        // Without a go_to event, the line ends after the message's pause and the event goes on.
        if (current_event_line?.GetChoice(index) is { } choice)
        {
            StopDialogue();
            choice.onSelect.Raise(choice.choice_index);
            choice.go_to.OrNull()?.TriggerImmediately();
        }
    }
}
