namespace Brindlemoor.Engine.Canvas;

/// <summary>How a control looks at the moment.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
