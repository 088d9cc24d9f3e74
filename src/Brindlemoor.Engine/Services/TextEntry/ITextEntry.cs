namespace Brindlemoor.Engine;

/// <summary>Asks the player for one line of text.</summary>
public interface ITextEntry
{
    /// <summary>Opens an empty field that shows the placeholder. Answers null when none can be opened.</summary>
    TextRequest? Open(string placeholder);
}
