/*
 * Shows the messages that EventManager announces. The OnStart without parameters subscribes to the
 * manager; from then on a message start opens the panel and runs SetDialogue, which fills the
 * fields and starts the typing routine, while a message end only schedules the hiding that
 * OnUpdate carries out. A click on OK first completes the text and, once it is complete, asks the
 * manager to close the message, which comes back here as OnEnd.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold.Events;

/// <summary>Types out the messages of scripted events and offers their answers.</summary>
public sealed class DialoguePanel : UIPanel
{
    /// <summary>The panel waits this long for a next message, so that it does not blink between two.</summary>
    private const float HideDelay = 0.2f;

    private static DialoguePanel? instance;

    public Picture? portrait;
    public Label? title;
    public Label text = null!;
    public bool type_fx = true;

    /// <summary>Characters a second.</summary>
    public float type_fx_speed = 30;
    public Button? ok_button;
    public DialogueChoiceButton[] choices = [];

    private EventLine? current_line;
    private string current_text = "";

    /// <summary>A click on OK may show the whole text at once; not while answers are offered.</summary>
    private bool text_skipable;
    private bool should_hide;
    private float hide_timer;
    private Routine? text_anim;
    private bool text_anim_completed = true;

    static DialoguePanel() => Statics.OnReset(() => instance = null);

    public static DialoguePanel? Get() => instance.OrNull();

    public bool HasChoices() => current_line is { choices.Count: > 0 };

    public bool IsTextAnimCompleted() => text_anim_completed;

    public void SetDialogue(EventLine? line, DialogueMessage message)
    {
        current_line = line;
        current_text = EventTool.ReplaceCodes(message.text);
        // Cancels a hide left pending by the message before, so a follow-up within HideDelay keeps
        // the panel open.
        should_hide = false;
        title?.Text = EventTool.ReplaceCodes(message.title);
        portrait?.Sprite = message.icon;
        portrait?.Color = Color.White;
        portrait?.Owner.Active = message.icon is not null;
        ok_button?.Owner.Active = !HasChoices();
        text_skipable = !(HasChoices() && choices.Length > 0);
        ShowChoices();

        // Stops the previous message's routine, which would otherwise go on writing into the same
        // label, and puts up the full text, which stays if typing is off or the speed is 1 or
        // less.
        SkipTextAnim();
        if (type_fx && type_fx_speed > 1)
        {
            text_anim_completed = false;
            text_anim = Run(TypeText());
        }
    }

    public void SkipTextAnim()
    {
        text_anim?.Stop();
        text.Text = current_text;
        text_anim_completed = true;
    }

    public void OnClickOk()
    {
        // With answers on offer OK does nothing, and the message ends through
        // EventManager.SelectChoice instead.
        if (!IsVisible() || HasChoices())
        {
            return;
        }
        if (IsTextAnimCompleted())
        {
            EventManager.Get()?.StopDialogue();
        }
        else if (text_skipable)
        {
            SkipTextAnim();
        }
    }

    public void OnStart(EventLine? line, DialogueMessage message)
    {
        // Shown first: the typing cannot run on an object that hiding has switched off.
        Show();
        SetDialogue(line, message);
    }

    public void OnEnd(EventLine? line, DialogueMessage message)
    {
        if (IsVisible())
        {
            SkipTextAnim();
            (should_hide, hide_timer) = (true, 0);
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnStart()
    {
        Hide(instant: true);
        if (EventManager.Get() is { } manager)
        {
            manager.onDialogueMessageStart += OnStart;
            manager.onDialogueMessageEnd += OnEnd;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        hide_timer += Clock.Delta;
        if (should_hide && hide_timer > HideDelay)
        {
            should_hide = false;
            Hide();
        }
    }

    private void ShowChoices()
    {
        for (var index = 0; index < choices.Length; index++)
        {
            // With two answers and four buttons, indexes 0 and 1 are shown, while 2 and 3 get null
            // and are hidden, which clears answers left from an earlier message.
            if (current_line?.GetChoice(index) is { } choice)
            {
                choices[index].ShowButton(index, choice);
            }
            else
            {
                choices[index].HideButton();
            }
        }
    }

    private IEnumerator<Wait> TypeText()
    {
        for (var length = 0; length < current_text.Length; length++)
        {
            // The range leaves out the character at length: Hey shows as nothing, H and He, a
            // thirtieth of a second each at speed 30, and the line after the loop completes it.
            text.Text = current_text[..length];
            yield return Wait.Seconds(1 / type_fx_speed);
        }
        text.Text = current_text;
        text_anim_completed = true;
    }
}
