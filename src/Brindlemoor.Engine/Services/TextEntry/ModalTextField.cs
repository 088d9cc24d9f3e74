/*
 * Feeds pointer, key and text input to the line editor, and keeps an input method's unfinished
 * word apart in _composition. Buttons and keys both end in Choose, which closes the request; its
 * Closed event then lets ModalTextEntry take the field away.
 */
namespace Brindlemoor.Engine;

/// <summary>The open field of <see cref="ModalTextEntry"/>: Enter confirms and Escape cancels, as its buttons do.</summary>
internal sealed partial class ModalTextField(TextRequest request) : IScreenLayer, ITypingTarget
{
    private readonly LineEditor _editor = new();
    private string _composition = "";
    private Choice _hovered;
    private Choice _pressed;

    private enum Choice
    {
        None,
        Cancel,
        Confirm,
    }

    public int Depth => ScreenLayers.ModalDepth;

    /// <summary>
    /// Claims every point, so a click beside the panel still comes here.
    /// </summary>
    public bool Hit(Vector2 screen) => true;

    public void OnPointer(in PointerInput input)
    {
        _hovered = input.Phase == PointerPhase.Cancel ? Choice.None : ChoiceAt(input.Position);
        switch (input.Phase)
        {
            case PointerPhase.Down when input.Button == PointerButton.Left:
                _pressed = _hovered;
                break;
            case PointerPhase.Up or PointerPhase.Cancel:
                // A button counts only if the pointer is released where it was pressed. A
                // cancelled pointer hovers over nothing, so it chooses nothing.
                Choose(_pressed == _hovered ? _pressed : Choice.None);
                _pressed = Choice.None;
                break;
        }
    }

    public void OnKey(Key key)
    {
        // Until the input method has finished its word, Enter, Escape and the arrows are its own.
        if (_composition.Length > 0)
        {
            return;
        }
        _editor.Press(key);
        ShowText();
        // Enter and Escape leave the text alone in Press, so it is confirmed as it stood.
        Choose(key switch { Key.Enter => Choice.Confirm, Key.Escape => Choice.Cancel, _ => Choice.None });
    }

    public void OnText(string text)
    {
        _editor.Insert(text);
        // Finished text replaces the composition; clearing that also refreshes the line and lets
        // keys through again.
        OnComposition("");
    }

    public void OnComposition(string text)
    {
        _composition = text;
        ShowText();
    }

    public void Abandon() => request.Abandon();

    private void Choose(Choice choice)
    {
        if (choice == Choice.Confirm)
        {
            request.Confirm(_editor.Text);
        }
        else if (choice == Choice.Cancel)
        {
            request.Cancel();
        }
    }
}
