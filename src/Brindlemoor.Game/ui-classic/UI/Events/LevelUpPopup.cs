using Brindlemoor.Engine.Canvas;
using Gromkin.UI;

namespace Brindlemoor;

/// <summary>The text that floats over a villager whose skill has risen a level.</summary>
public class LevelUpPopup : Component, IDataUI<Skill>
{
    /// <summary>How far apart, in cells, two texts must start so that neither covers the other.</summary>
    public static readonly Vector2 Clearance = new(2.6f, 0.5f);

    private const int MostLifts = 8;

    /// <summary>The room kept between the text and a side panel or the screen's edge, in screen pixels.</summary>
    private const float Margin = 8;

    // The points of the text, as fractions of its box, that are tested against the interface.
    private static readonly Vector2[] Samples =
        [new(0, 0), new(0.5f, 0), new(1, 0), new(0, 1), new(0.5f, 1), new(1, 1), new(0.5f, 0.5f)];

    private Label text = null!;
    private WorldCanvas _canvas = null!;
    private PanelPresenter? _panels;

    // How far, in cells, the text has been slid from where it rises.
    private float _slide;

    public virtual void UpdateData(Skill data) => text.Text = $"{PanelParts.LevelText(data.Level)} {data.nameNoun}!";

    protected override void OnCreate()
    {
        text = Require<Label>();
        _canvas = Require<WorldCanvas>();
    }

    /// <summary>
    /// A book or a busy hour can raise several levels at once, on one villager or on neighbours: each later text
    /// starts a line above the texts still rising there.
    /// </summary>
    protected override void OnStart()
    {
        var others = Scene.FindAll<LevelUpPopup>()
            .Where(other => other != this && other.Exists())
            .Select(other => other.Transform.Position.XY())
            .ToList();
        _panels = Scene.Find<PanelPresenter>();
        var lift = 0;
        while (lift < MostLifts && others.Any(other => Overlaps(other, Transform.Position.XY())))
        {
            Transform.Position += new Vector3(0, Clearance.Y, 0);
            lift++;
        }
        if (lift > 0 && Get<FeedbackPlayer>() is { } rise)
        {
            rise.Initialize();
            rise.Play();
        }
    }

    protected override void OnLateUpdate() => KeepWhole();

    /// <summary>
    /// Keeps the text from being cut by the interface. While the point over which it rises is in the open map, it slides
    /// sideways clear of a side panel and the screen's edges; where it would still meet the interface, or once that point
    /// lies under a side panel, it goes under the interface whole.
    /// </summary>
    private void KeepWhole()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }
        var box = _canvas.Box;
        box.LayOutNow();
        var drawn = Rect.Between(
            camera.WorldToScreen(box.ToWorld(box.Rect.Min)), camera.WorldToScreen(box.ToWorld(box.Rect.Max)));
        var home = drawn with { X = drawn.X - (_slide * camera.PixelsPerCell) };
        var openRight = Screen.Width - (SidePanels.CoveredAtRight(_panels) * Theme.Scale) - Margin;
        var shown = home.Center.X < openRight;
        var slide = shown ? Math.Max(Math.Min(0, openRight - home.MaxX), Margin - home.X) : 0;
        shown &= !MeetsInterface(home with { X = home.X + slide });

        slide /= camera.PixelsPerCell;
        if (slide != _slide)
        {
            Transform.Position += new Vector3(slide - _slide, 0, 0);
            _slide = slide;
        }
        if (_canvas.Enabled != shown)
        {
            _canvas.Enabled = shown;
        }
    }

    private static bool MeetsInterface(Rect screen) =>
        Array.Exists(Samples, sample => UIManager.IsPointerOverUIElement(screen.Min + (sample * screen.Size)));

    private static bool Overlaps(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) < Clearance.X && MathF.Abs(a.Y - b.Y) < Clearance.Y;
}
