namespace Brindlemoor.Engine.Elements;

/// <summary>A label that runs an action when it is clicked. The click bubbles on afterwards.</summary>
public class Button : Label
{
    public Button()
    {
        AddManipulator(new ClickManipulator(() => Clicked?.Invoke()));
    }

    public Button(string? text, Action? clicked = null)
        : this()
    {
        Text = text;
        Clicked = clicked;
    }

    /// <summary>The one handler. Replacing it does not disturb a press in progress.</summary>
    public Action? Clicked { get; set; }
}
