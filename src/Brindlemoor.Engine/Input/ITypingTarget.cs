namespace Brindlemoor.Engine;

/// <summary>A text field, which takes all keyboard input for as long as it is open.</summary>
internal interface ITypingTarget
{
    /// <summary>A key went down, or repeats because it is held.</summary>
    void OnKey(Key key);

    void OnText(string text);

    /// <summary>The input method's unfinished text has changed.</summary>
    void OnComposition(string text);

    /// <summary>Closes the field without an answer.</summary>
    void Abandon();
}
