/*
 * Swings a plot's plant to and fro when a character enters its hitbox. OnEntered filters the
 * contact, picks a direction and starts the Sway routine, which calls Lean once a frame until the
 * swing has died away. Disabling the component stops the routine and sets the plant upright.
 */
namespace Steadfold;

/// <summary>Sways a crop when someone walks through it.</summary>
public class CropWiggle : Component
{
    /// <summary>Below this speed a walker pushes the plant away from itself instead of along.</summary>
    public const float MinVelocity = 0.05f;

    /// <summary>
    /// Keeps a walker level with the plant, or a hair past it, on the positive side: -0.0005 still
    /// gives 1.
    /// </summary>
    private const float DeadAhead = 0.001f;

    /// <summary>In degrees.</summary>
    public float Amplitude = 9;

    /// <summary>In seconds at normal game speed.</summary>
    public float Duration = 0.5f;

    public float Cycles = 1;
    public float Damping = 0.8f;

    /// <summary>In real seconds.</summary>
    public float Cooldown = 0.2f;

    private Farm farm = null!;
    private Transform? plant;
    private Vector3 restPosition;
    private Routine? running;
    private double nextAllowedTime;

    protected override void OnCreate()
    {
        if (GetInParent<Farm>() is not { PlantModel: not null } found)
        {
            CrashLog.Error($"[CropWiggle.OnCreate] illegal state: no Farm/PlantModel above {Owner.Name}");
            Enabled = false;
            return;
        }
        farm = found;
        plant = farm.PlantModel.Transform;
        restPosition = plant.LocalPosition;
        Get<Hitbox>()?.Entered += OnEntered;
    }

    protected override void OnDisable()
    {
        running?.Stop();
        running = null;
        // Also harmless if OnCreate found no farm: plant is then null, and Lean returns before it
        // touches farm.
        Lean(0);
    }

    private void OnEntered(HitShape walker)
    {
        if (!IsLive || walker.Owner.Layer != Layers.Character || !farm.IsPlanted || farm.GrowthStage == 0
            || Clock.RealTime < nextAllowedTime)
        {
            return;
        }
        nextAllowedTime = Clock.RealTime + Cooldown;
        // Two routines would fight over the same transform. The new sway starts from upright, as
        // its sine begins at 0.
        running?.Stop();
        running = Run(Sway(LeanDirection(walker)));
    }

    private int LeanDirection(HitShape walker)
    {
        var push = walker.GetInParent<PathAgent>()?.Velocity.X ?? 0;
        if (MathF.Abs(push) < MinVelocity)
        {
            // Points from the walker to the plant, so a plant to the right of a slow walker leans
            // right.
            push = farm.PlantModel.Transform.Position.X - walker.Transform.Position.X;
        }
        return push > -DeadAhead ? 1 : -1;
    }

    private IEnumerator<Wait> Sway(int direction)
    {
        var elapsed = 0f;
        while (elapsed < Duration && farm.IsPlanted)
        {
            var done = elapsed / Duration;
            // The sine swings while the power fades it out. With the default values, a quarter of
            // the way through gives 9 * 0.75^0.8 * 1, about 7.1 degrees.
            Lean(direction * Amplitude * MathF.Pow(1 - done, Damping) * MathF.Sin(Cycles * done * MathF.Tau));
            yield return Wait.NextFrame;
            // At double game speed the sway takes half as long in real time.
            elapsed += Clock.Delta * TheGame.Get().GetSpeedMultiplier();
        }
        Lean(0);
    }

    /// <summary>Turns the plant about its foot.</summary>
    private void Lean(float degrees)
    {
        if (!plant.Exists() || farm.PlantModel.Sprite is not { } sprite)
        {
            return;
        }
        // Half the plant's height, from its middle to its foot. Moving the middle by the turned
        // stem less the upright one leaves the foot where it was.
        var stem = Vector3.UnitY * (sprite.Bounds.Height / 2 * plant.LocalScale.Y);
        plant.LocalAngle = -degrees;
        plant.LocalPosition = restPosition + (Vector3.Transform(stem, plant.LocalRotation) - stem);
    }
}
