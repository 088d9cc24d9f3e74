using SkiaSharp;

namespace Brindlemoor.Desktop;

/// <summary>A way to get a drawn frame into the window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>The canvas for the next frame, at this size in pixels.</summary>
    SKCanvas Begin(Int2 size);

    void Present();

    /// <summary>Waits until every frame presented so far is on the screen.</summary>
    void Finish();

    /// <summary>The bytes of the textures that the drawing library keeps for reuse, and its limit; none without a card.</summary>
    (long Bytes, long Limit) TextureCache => (0, 0);
}
