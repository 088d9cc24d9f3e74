namespace Brindlemoor;

/// <summary>A world board that rises, hovers, and then leaves the world to fly to the HUD's mood button.</summary>
public class FlyingUI : Component
{
    public const float WORLD_MOVE_DURAION = 1;
    public const float HOVER_DURATION = 2;
    public const float UI_MOVE_DURATION = 0.8f;

    public FeedbackPlayer? WorldMoveFeedbacks;
    public FeedbackPlayer CanvasMoveFeedbacks = null!;

    public void SwitchToOverlayCanvas()
    {
        var ui = UIManager.Instance;
        var screenPoint = Camera.Main!.WorldToScreen(Transform.Position);
        Transform.SetParent(ui.ThoughtIconContainer, keepWorldPlace: false);

        // The board was scaled down to cells; on the screen its units are the canvas's own.
        Transform.LocalScale = Vector3.One;
        Transform.Position = screenPoint.WithZ();

        CanvasMoveFeedbacks.Position?.DestinationTransform = ui.ThoughtIconTarget;
        CanvasMoveFeedbacks.DurationMultiplier = UI_MOVE_DURATION;
        CanvasMoveFeedbacks.Initialize();
        CanvasMoveFeedbacks.Play();
        this.RunAfterSeconds(Arrive, UI_MOVE_DURATION);
    }

    protected override void OnStart()
    {
        if (WorldMoveFeedbacks?.Position is { } move)
        {
            move.Destination = HoverPoint(Transform.LocalPosition.XY());
            move.Duration = WORLD_MOVE_DURAION;
            WorldMoveFeedbacks.Initialize();
            WorldMoveFeedbacks.Play();
        }
        this.RunAfterSeconds(SwitchToOverlayCanvas, WORLD_MOVE_DURAION + HOVER_DURATION);
    }

    protected virtual Vector2 HoverPoint(Vector2 start) => start + Vector2.UnitY;

    protected virtual void Arrive() => Owner.Destroy();
}
