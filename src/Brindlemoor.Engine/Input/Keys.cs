namespace Brindlemoor.Engine;

/// <summary>The keyboard as of this frame. Every key reads as up while the player is typing into a text field.</summary>
public static class Keys
{
    /// <summary>Whether a text field has the keyboard, so that the window should offer the input method.</summary>
    public static bool IsTyping => InputSystem.Current.TypingTarget != null;

    public static bool IsHeld(Key key) => InputSystem.Current.HeldKeys.Contains(key);

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasPressed(Key key) => InputSystem.Current.PressedKeys.Contains(key);
}
