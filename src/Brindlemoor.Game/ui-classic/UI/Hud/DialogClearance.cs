using Brindlemoor.Engine.Canvas;
using Gromkin.UI;

namespace Brindlemoor;

/// <summary>
/// Keeps the dialog box at the top clear of a side panel docked at the right edge: it moves into the room left of the
/// panel, and narrows where that room is short. A classic panel at the right edge is cleared only where the box fits
/// beside it whole; elsewhere that panel opens below the box.
/// </summary>
public sealed class DialogClearance : Component
{
    // The settings button's corner with a gap, and the gap kept from the panel, in interface units.
    internal const float LeftReserve = 120;
    internal const float Gap = 16;

    // How fast the box follows a panel that comes or goes, per second.
    private const float Follow = 14;

    private Box _box = null!;
    private float _width;
    private PanelPresenter? _panels;

    protected override void OnStart()
    {
        _box = Box.Of(Owner);
        _width = _box.Width;
        // The reactive interface is built as the scene loads, before anything starts.
        _panels = Scene.Find<PanelPresenter>();
    }

    protected override void OnLateUpdate()
    {
        var screen = Screen.Width / Theme.Scale;
        var docked = _panels.Exists() ? _panels.DockedWidth.CurrentValue : 0f;
        var classic = SidePanels.ClassicCoveredAtRight();
        if (classic > docked && FitsBeside(screen, classic, _width))
        {
            docked = classic;
        }
        var (offset, width) = Place(screen, docked, _width);

        var step = Math.Min(1, Clock.Delta * Follow);
        var shownOffset = Approach(_box.Offset.X, offset, step);
        var shownWidth = Approach(_box.Width, width, step);
        if (shownWidth != _box.Width)
        {
            _box.Width = shownWidth;
        }
        if (shownOffset != _box.Offset.X)
        {
            _box.Offset = new Vector2(shownOffset, _box.Offset.Y);
        }
    }

    /// <summary>
    /// Where the box goes on a screen of that width with a panel of that width docked: its offset from the top centre
    /// and its width. It stays centred whenever it clears the panel there.
    /// </summary>
    internal static (float Offset, float Width) Place(float screen, float docked, float width)
    {
        var right = screen - docked - Gap;
        if (docked <= 0 || (screen + width) / 2 <= right)
        {
            return (0, width);
        }
        var fitted = Math.Clamp(right - LeftReserve, 0, width);
        return ((LeftReserve + right - screen) / 2, fitted);
    }

    /// <summary>Whether the box, at its full width, fits beside a panel that takes that much of the screen's right.</summary>
    internal static bool FitsBeside(float screen, float docked, float width) => LeftReserve + width <= screen - docked - Gap;

    /// <summary>Whether the dialog box of the heads-up display fits whole beside such a panel.</summary>
    internal static bool FitsBeside(float screen, float docked) =>
        UIManager.Existing?.DialogArea.Get<DialogClearance>() is not { } clearance || FitsBeside(screen, docked, clearance.FullWidth);

    /// <summary>The box's own width, before any narrowing.</summary>
    internal float FullWidth => _width > 0 ? _width : Box.Of(Owner).Width;

    /// <summary>A step of an eased move from one place to another, landing on it once within half a unit.</summary>
    internal static float Approach(float from, float to, float step) =>
        MathF.Abs(to - from) < 0.5f ? to : from + ((to - from) * step);
}
