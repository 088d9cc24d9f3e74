/*
 * Each frame the bar takes the camera's facing rotation, then either shows its target's health or,
 * once the target is gone or dead, destroys its own object.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>The health bar that floats over a hurt object, and goes when the object does.</summary>
public class HPBar : Component
{
    private const float FullHealth = 0.999f;

    public Picture fill = null!;
    public Destructible? target;

    private OpacityGroup? canvas_group;

    protected override void OnStart()
    {
        canvas_group = GetInChildren<OpacityGroup>();
        ShowShare(1);
    }

    protected override void OnUpdate()
    {
        Transform.Rotation = TheCamera.Get().GetFacingRotation();
        if (target.Exists() && !target.dead)
        {
            // The cast comes before the division, so 30 of 40 gives 0.75, and a maximum of 0
            // divides by 1.
            ShowShare((float)target.HP / Math.Max(target.MaxHP, 1));
        }
        else
        {
            Owner.Destroy();
        }
    }

    private void ShowShare(float share)
    {
        fill.Fill = share;
        canvas_group?.Alpha = share < FullHealth ? 1 : 0;
    }
}
