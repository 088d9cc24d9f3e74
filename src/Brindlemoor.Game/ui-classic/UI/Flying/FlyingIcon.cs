using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>An icon that flies across the screen, faster and smaller as it goes, and is then destroyed.</summary>
public class FlyingIcon : Component
{
    private const float ArrivalScale = 0.4f;

    public Picture Image = null!;

    public void SetSprite(Sprite sprite) => Image.Sprite = sprite;

    /// <summary>Flies between two points in screen pixels.</summary>
    public void FlyTo(Vector2 initialPosition, Vector2 targetPosition, float flightSeconds)
    {
        Fly(0);
        Owner.Add<GameTimer>().Construct(Owner.Destroy, flightSeconds, false, Fly);

        void Fly(float progress)
        {
            var eased = Maths.Clamp01(Ease.InCubic.Apply(progress));
            Transform.Position = Vector2.Lerp(initialPosition, targetPosition, eased).WithZ();
            Image.Transform.LocalScale = new Vector3(float.Lerp(1, ArrivalScale, eased));
        }
    }

    protected override void OnCreate() => Image.CatchesPointer = false;
}
