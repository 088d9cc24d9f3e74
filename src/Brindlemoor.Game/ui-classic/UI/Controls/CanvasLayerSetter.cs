using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Puts its object's world canvas on a sorting layer.</summary>
public class CanvasLayerSetter : Component
{
    public string LayerName = "";

    protected override void OnCreate()
    {
        if (LayerName.Length > 0)
        {
            Require<WorldCanvas>().SortingLayer = LayerName;
        }
    }
}
