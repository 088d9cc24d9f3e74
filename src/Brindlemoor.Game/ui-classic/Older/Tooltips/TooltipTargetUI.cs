/*
 * Turns the canvas's pointer events into the hover state that TooltipSource times, and then shows
 * itself in the box.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Gives a tooltip to an element of a canvas.</summary>
public class TooltipTargetUI : TooltipSource, IPointerHandler
{
    private ScreenCanvas? canvas;
    private Box? rect;

    public ScreenCanvas? GetCanvas() => canvas;

    public Box? GetRect() => rect;

    /// <summary>
    /// An override has to call the base or SetHover, or the tooltip will not open.
    /// </summary>
    public virtual void OnPointerEnter(PointerEvent pointer) => SetHover(true);

    public virtual void OnPointerExit(PointerEvent pointer) => SetHover(false);

    protected override void ShowIn(TooltipBox box) => box.Show(this);

    protected override void OnCreate()
    {
        canvas = GetInParent<ScreenCanvas>();
        // This is the box of the enclosing canvas, not of the element, and is null when there is
        // no canvas.
        rect = canvas?.Get<Box>();
    }
}
