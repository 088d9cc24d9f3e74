using Brindlemoor.Engine.Canvas;
using Gromkin.UI;

namespace Brindlemoor;

/// <summary>What the side panels of either kind now take of the screen.</summary>
public static class SidePanels
{
    // A classic panel whose right edge is this near the screen's hangs from that edge, in interface units.
    private const float Hanging = 64;

    /// <summary>How far in from the right edge an open side panel reaches, in interface units; 0 while none is open.</summary>
    public static float CoveredAtRight() => CoveredAtRight(Scene.Find<PanelPresenter>());

    /// <summary>The same, for one who has found the presenter of the newer panels once already.</summary>
    public static float CoveredAtRight(PanelPresenter? presenter) =>
        MathF.Max(presenter.Exists() ? presenter.DockedWidth.CurrentValue : 0f, ClassicCoveredAtRight());

    /// <summary>How far in from the right edge an open classic panel reaches, in interface units; 0 while none is open.</summary>
    public static float ClassicCoveredAtRight()
    {
        var covered = 0f;
        if (UIManager.Existing is not { InfoPanelManager: { } panels })
        {
            return covered;
        }
        var screen = Screen.Width / Theme.Scale;
        foreach (var child in panels.SelectionFrameContainer.Transform.Children)
        {
            // The wishes panel is no fading panel: it is there while it is open.
            var open = child.Owner.Get<UIPanel>() is { } panel ? panel.IsVisible() : child.Owner.Get<BelowDialog>().Exists();
            if (open && child.Owner.Get<Box>() is { } box)
            {
                var (left, right) = (box.ToWorld(box.Rect.Min).X / Theme.Scale, box.ToWorld(box.Rect.Max).X / Theme.Scale);
                if (HangsAtRight(screen, right))
                {
                    covered = MathF.Max(covered, screen - left);
                }
            }
        }
        return covered;
    }

    /// <summary>Whether a panel whose right edge is there, on a screen that wide, hangs from the screen's right edge.</summary>
    internal static bool HangsAtRight(float screen, float right) => screen - right < Hanging;
}
