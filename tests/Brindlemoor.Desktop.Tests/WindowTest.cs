using Brindlemoor.Engine.Tests;

namespace Brindlemoor.Desktop.Tests;

/// <summary>A test of the real program on the virtual display, with a data folder that goes when the test does.</summary>
public abstract class WindowTest(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>Where the real game puts its build button, in a window of the display's size.</summary>
    internal static readonly (int X, int Y) BuildButton = (38, 560);

    private readonly TempFolder _data = new("brindlemoor-data-");

    protected VirtualDisplay Display { get; } = display;

    protected string Data => _data.Path;

    /// <summary>The real game's build button is on the screen.</summary>
    protected bool ShowsTheBuildButton() => Colours.IsBuildButton(Display.PixelAt(BuildButton.X, BuildButton.Y));

    public void Dispose()
    {
        _data.Dispose();
        GC.SuppressFinalize(this);
    }
}
