namespace Brindlemoor.Engine.Canvas;

/// <summary>
/// A component that hears of the pointer over its box or anything in it. Presses, clicks, drags and the wheel rise from
/// the box that was hit through its ancestors until someone uses them.
/// </summary>
public interface IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer)
    {
    }

    void OnPointerExit(PointerEvent pointer)
    {
    }

    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>The press is over, wherever the pointer is: it was released, lost, or taken by another's drag.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>The press was released over the object where it began.</summary>
    void OnPointerClick(PointerEvent pointer)
    {
    }

    /// <summary>The pressed pointer moved. Using the event takes the press from all others, and nobody is clicked.</summary>
    void OnPointerDrag(PointerEvent pointer)
    {
    }

    void OnPointerWheel(PointerEvent pointer)
    {
    }
}
