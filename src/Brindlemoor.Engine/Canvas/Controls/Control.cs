namespace Brindlemoor.Engine.Canvas;

/// <summary>Something that the player works with the left button. Its whole box catches the pointer.</summary>
/// <remarks>A control that is not <c>Enabled</c> looks as ever and does nothing; one that is not interactable greys out.</remarks>
public abstract class Control : BoxComponent, IPointerHandler
{
    private bool _isHovered;
    private bool _isPressed;

    // Whether the control answered the press of the gesture in hand; only then may its click answer too.
    private bool _pressAnswered;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control would answer now: it is on, interactable, and in no group that is not.</summary>
    public bool IsUsable
    {
        get
        {
            if (!Interactable || Box.Control != this)
            {
                return false;
            }
            for (var box = Box; box != null; box = box.Parent)
            {
                if (box.Group is { Interactable: false })
                {
                    return false;
                }
            }
            return true;
        }
    }

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : !_isHovered || !IsUsable ? ControlState.Normal
        : _isPressed ? ControlState.Pressed
        : ControlState.Hovered;

    void IPointerHandler.OnPointerEnter(PointerEvent pointer) => _isHovered = true;

    void IPointerHandler.OnPointerExit(PointerEvent pointer) => _isHovered = false;

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        pointer.Use();
        _isPressed = _pressAnswered = Answers(pointer);
        if (_isPressed)
        {
            OnHeld(pointer);
        }
    }

    void IPointerHandler.OnPointerDrag(PointerEvent pointer)
    {
        if (_isPressed && IsUsable)
        {
            OnHeld(pointer);
        }
    }

    void IPointerHandler.OnPointerUp(PointerEvent pointer) => _isPressed = false;

    void IPointerHandler.OnPointerClick(PointerEvent pointer)
    {
        pointer.Use();
        if (_pressAnswered && Answers(pointer))
        {
            OnClicked();
        }
    }

    private protected virtual void OnHeld(PointerEvent pointer)
    {
    }

    private protected virtual void OnClicked()
    {
    }

    private protected override void Register(bool enabled) => Box.Control = enabled ? this : null;

    // The window on a scrim is its child, but a click on the window is not a click on the scrim.
    private bool Answers(PointerEvent pointer) => pointer.Button == PointerButton.Left && IsUsable
        && (pointer.PressedBox == Box || Box.Picture?.Look != Look.Scrim);
}
