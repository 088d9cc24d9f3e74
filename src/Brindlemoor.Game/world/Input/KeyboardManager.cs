namespace Brindlemoor;

/// <summary>Asks the player for a line of text.</summary>
public sealed class KeyboardManager : SceneSingleton<KeyboardManager>
{
    public const bool PC_DEBUG_MODE = false;

    /// <summary>Answers with the text, or with null if the player cancels. A field that is abandoned never answers.</summary>
    public void GetKeyboardInput(Action<string?> onInputComplete, string placeholderText = "") =>
        Run(Ask(onInputComplete, placeholderText));

    private static IEnumerator<Wait> Ask(Action<string?> answer, string placeholder)
    {
        var request = Host.Current.TextEntry.Open(placeholder);
        while (request?.Status == TextRequestStatus.Visible)
        {
            yield return Wait.NextFrame;
        }
        if (request?.Status != TextRequestStatus.LostFocus)
        {
            answer(request?.Status == TextRequestStatus.Done ? request.Text : null);
        }
    }
}
