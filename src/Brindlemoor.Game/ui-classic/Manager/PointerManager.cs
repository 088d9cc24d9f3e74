using Brindlemoor.Engine.Canvas;
using Gromkin.UI;

namespace Brindlemoor;

/// <summary>Tells whether the pointer is over the interface, so that the map can leave it alone.</summary>
public class PointerManager : SceneSingleton<PointerManager>
{
    public string TargetLayerName = "UI";

    private int _layer;

    public bool IsPointerOverUIElement() => IsPointerOverUIElement(ScreenLayers.PointerPosition);

    public bool IsPointerOverUIElement(Vector2 screenPoint) => IsOverInterface(screenPoint, _layer);

    // All boxes share a layer, so the topmost one answers for those beneath it.
    internal static bool IsOverInterface(Vector2 screenPoint, int layer) =>
        ReactiveUIHitTest.IsPointerOver(screenPoint) || Canvases.Pick(screenPoint)?.Owner.Layer == layer;

    protected override void OnStart() => _layer = Layers.Named(TargetLayerName);
}
