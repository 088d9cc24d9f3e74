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
}
