namespace Brindlemoor.Engine;

/// <summary>The stack of layers that lie over the world.</summary>
public static class ScreenLayers
{
    public const int CanvasDepth = 0;
    public const int ElementsDepth = 1000;
    public const int ModalDepth = 2000;

    /// <summary>From bottom to top; of two at one depth, the one added later is on top.</summary>
    public static IReadOnlyList<IScreenLayer> All => Router.Layers;

    /// <summary>Where the mouse or the latest touch last was, in screen pixels.</summary>
    public static Vector2 PointerPosition => Router.LastPosition;

    private static PointerRouter Router => InputSystem.Current.Router;

    public static void Add(IScreenLayer layer) => Router.Add(layer);

    public static void Remove(IScreenLayer layer) => Router.Remove(layer);

    /// <summary>The topmost layer that is hit at this point, or null over the bare world.</summary>
    public static IScreenLayer? At(Vector2 screen) => Router.LayerAt(screen);
}
