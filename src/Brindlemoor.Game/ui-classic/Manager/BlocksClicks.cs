using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Keeps presses and clicks from whatever lies behind its object.</summary>
public class BlocksClicks : Component, IPointerHandler
{
    public void OnPointerDown(PointerEvent pointer) => pointer.Use();

    public void OnPointerClick(PointerEvent pointer) => pointer.Use();
}
