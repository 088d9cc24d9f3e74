using static Brindlemoor.Desktop.Tests.Colours;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// The game's window wherever the window manager put it, in positions from the top left of what the game draws. Its
/// plain clicks have no time between press and release, as a touchpad's tap.
/// </summary>
internal sealed class PlacedWindow
{
    // xdotool's own click, and one whose release follows its press at once.
    public const string OrdinaryClick = "click 1", NoHoldClick = "mousedown 1 mouseup 1";

    private readonly VirtualDisplay _display;
    private readonly (int X, int Y) _origin;

    public PlacedWindow(VirtualDisplay display)
    {
        _display = display;
        // Outside any frame that the window manager put round it.
        var place = display.Ask("search --sync --name ^Brindlemoor$ mousemove --window %1 --sync 0 0 getmouselocation");
        var fields = place.Split(' ').Select(field => field.Split(':')).ToDictionary(pair => pair[0], pair => pair[^1]);
        _origin = (int.Parse(fields["x"]), int.Parse(fields["y"]));
    }

    /// <summary>Each way that a window test is played: bare and under a window manager, with both kinds of click.</summary>
    public static TheoryData<bool, string> Ways => new()
    {
        { false, OrdinaryClick }, { false, NoHoldClick }, { true, OrdinaryClick }, { true, NoHoldClick },
    };

    public void Click((int X, int Y) at) => Click(at, NoHoldClick);

    /// <summary>Clicks as xdotool's command says, once the pointer has come to rest there.</summary>
    public void Click((int X, int Y) at, string click)
    {
        _display.Send($"mousemove {_origin.X + at.X} {_origin.Y + at.Y} sleep 0.2 {click}");
        Thread.Sleep(300);
    }

    /// <summary>Presses the button, moves in two steps and lets go, a tenth of a second apart.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        var (x0, y0, x1, y1) = (_origin.X + from.X, _origin.Y + from.Y, _origin.X + to.X, _origin.Y + to.Y);
        _display.Send($"mousemove {x0} {y0} mousedown 1 sleep 0.1 mousemove {(x0 + x1) / 2} {(y0 + y1) / 2} sleep 0.1 "
            + $"mousemove {x1} {y1} sleep 0.1 mouseup 1");
    }

    public int PixelAt(int x, int y) => _display.PixelAt(_origin.X + x, _origin.Y + y);

    /// <summary>How many pixels of parchment a square round a point holds, or the whole window without a point.</summary>
    public int Parchment((int X, int Y)? around = null, int half = 20) => around is { } at
        ? _display.Area(_origin.X + at.X - half, _origin.Y + at.Y - half, 2 * half, 2 * half).Count(IsParchment)
        : _display.Area(_origin.X, _origin.Y, StagedVillage.Width, StagedVillage.Height).Count(IsParchment);
}
