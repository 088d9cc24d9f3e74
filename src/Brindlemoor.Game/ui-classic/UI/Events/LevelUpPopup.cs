using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The text that floats over a villager whose skill has risen a level.</summary>
public class LevelUpPopup : Component, IDataUI<Skill>
{
    /// <summary>How far apart, in cells, two texts must start so that neither covers the other.</summary>
    public static readonly Vector2 Clearance = new(2.6f, 0.5f);

    private const int MostLifts = 8;

    private Label text = null!;

    public virtual void UpdateData(Skill data) => text.Text = $"{PanelParts.LevelText(data.Level)} {data.nameNoun}!";

    protected override void OnCreate() => text = Require<Label>();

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

    private static bool Overlaps(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) < Clearance.X && MathF.Abs(a.Y - b.Y) < Clearance.Y;
}
