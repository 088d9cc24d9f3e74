namespace Brindlemoor.Engine;

/// <summary>How a <see cref="TextRequest"/> stands.</summary>
public enum TextRequestStatus
{
    Visible,
    Done,
    Cancelled,

    /// <summary>It was closed without the player's answer.</summary>
    LostFocus,
}

/// <summary>One question for a line of text. The asker watches <see cref="Status"/>, which changes only once.</summary>
public sealed class TextRequest(string placeholder)
{
    public event Action? Closed;

    public string Placeholder { get; } = placeholder;

    public TextRequestStatus Status { get; private set; }

    /// <summary>The confirmed text, which may be empty.</summary>
    public string Text { get; private set; } = "";

    public void Confirm(string text) => Close(TextRequestStatus.Done, text);

    public void Cancel() => Close(TextRequestStatus.Cancelled, "");

    /// <summary>Closes the field without an answer.</summary>
    public void Abandon() => Close(TextRequestStatus.LostFocus, "");

    private void Close(TextRequestStatus status, string text)
    {
        if (Status == TextRequestStatus.Visible)
        {
            Status = status;
            Text = text;
            Closed?.Invoke();
        }
    }
}
