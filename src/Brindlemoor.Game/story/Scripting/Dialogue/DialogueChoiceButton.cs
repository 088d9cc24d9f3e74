/*
 * Shows one answer as a button: the panel passes in the answer and its position, and a click sends
 * that position to EventManager, which looks the answer up in the current line.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold.Events;

/// <summary>The button of one answer in the dialogue panel.</summary>
public sealed class DialogueChoiceButton : Component
{
    public Label text = null!;
    public Picture? highlight;

    private int index;
    private DialogueChoice? choice;

    public Box GetRect() => Box.Of(Owner);

    public bool CanDoChoice() => choice.Exists() && choice.go_to.Exists() && choice.go_to.AreConditionsMet();

    public void ShowButton(int position, DialogueChoice answer)
    {
        (index, choice) = (position, answer);
        text.Text = answer.text;
        // CanDoChoice reads the field assigned above, so the order matters; an answer whose event
        // is not ready still shows but cannot be clicked.
        Require<Button>().Interactable = CanDoChoice();
        Owner.Active = true;
        SetHighlight(false);
    }

    public void HideButton() => Owner.Active = false;

    public void SetHighlight(bool on) => highlight?.Enabled = on;

    public void OnClick() => EventManager.Get()?.SelectChoice(index);
}
