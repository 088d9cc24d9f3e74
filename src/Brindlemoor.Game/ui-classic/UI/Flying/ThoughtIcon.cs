using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The bubble that drifts from a villager whose mood has changed, and makes the mood button pulse.</summary>
public class ThoughtIcon : FlyingUI
{
    public const float ARC_ANGLE = 90;

    public bool IsPositiveMood = true;
    public Sprite PositiveMoodIcon = null!;
    public Sprite NegativeMoodIcon = null!;
    public Picture Image = null!;

    /// <summary>The least and the most that the bubble drifts, in cells.</summary>
    public Vector2 RADIUS_RANGE = new(0.5f, 0.9f);

    protected override void OnStart()
    {
        Image.Sprite = IsPositiveMood ? PositiveMoodIcon : NegativeMoodIcon;
        base.OnStart();
    }

    protected override Vector2 HoverPoint(Vector2 start) =>
        start.RandomPointInArc(ARC_ANGLE, Chance.Range(RADIUS_RANGE.X, RADIUS_RANGE.Y), Vector2.UnitY);

    protected override void Arrive()
    {
        UIManager.Instance.MoodButtonPulse.Play();
        base.Arrive();
    }
}
