namespace Brindlemoor.Engine;

/// <summary>Something drawn over the world that can take the pointer. See <see cref="ScreenLayers"/>.</summary>
public interface IScreenLayer
{
    /// <summary>Higher layers are drawn later and asked for the pointer first.</summary>
    int Depth { get; }

    void Draw(Painter painter);

    /// <summary>Whether the layer takes the pointer at this point, in screen pixels from the bottom left.</summary>
    bool Hit(Vector2 screen);

    void OnPointer(in PointerInput input);
}
