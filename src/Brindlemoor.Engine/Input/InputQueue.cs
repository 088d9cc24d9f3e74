namespace Brindlemoor.Engine;

/// <summary>
/// Where the window and the tests put input. It takes effect in order at the start of the next frame. Positions are
/// screen pixels from the bottom left.
/// </summary>
public static class InputQueue
{
    public static void Pointer(PointerInput input) => Add(new InputEvent(InputKind.Pointer, input));

    public static void MouseDown(Vector2 position, PointerButton button = PointerButton.Left) =>
        Pointer(new PointerInput(PointerPhase.Down, PointerInput.MouseId, button, position));

    public static void MouseMove(Vector2 position) =>
        Pointer(new PointerInput(PointerPhase.Move, PointerInput.MouseId, PointerButton.Left, position));

    public static void MouseUp(Vector2 position, PointerButton button = PointerButton.Left) =>
        Pointer(new PointerInput(PointerPhase.Up, PointerInput.MouseId, button, position));

    public static void Click(Vector2 position, PointerButton button = PointerButton.Left)
    {
        MouseMove(position);
        MouseDown(position, button);
        MouseUp(position, button);
    }

    public static void Wheel(Vector2 position, float notches) =>
        Pointer(new PointerInput(PointerPhase.Wheel, PointerInput.MouseId, PointerButton.Left, position, notches));

    /// <summary>A key went down. Sent again for a held key it is a repeat, which only a text field notices.</summary>
    public static void KeyDown(Key key) => Add(new InputEvent(InputKind.KeyDown, Key: key));

    public static void KeyUp(Key key) => Add(new InputEvent(InputKind.KeyUp, Key: key));

    public static void Press(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    /// <summary>Text that was typed or pasted.</summary>
    public static void Text(string text) => Add(new InputEvent(InputKind.Text, Text: text));

    /// <summary>The input method's unfinished text; empty once it has none.</summary>
    public static void Composition(string text) => Add(new InputEvent(InputKind.Composition, Text: text));

    /// <summary>Lets go of every key and pointer without a tap or a click, as when the window loses focus.</summary>
    public static void ReleaseAll() => Add(new InputEvent(InputKind.ReleaseAll));

    private static void Add(InputEvent input) => InputSystem.Current.Pending.Enqueue(input);
}
