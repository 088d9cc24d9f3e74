/*
 * Moves a shot every unpaused frame until it hits something or its duration runs out. If
 * SetInitialCurve was called, the shot first bends from the launch direction towards dir; after
 * that it follows dir, which gravity pulls down. OnContact hands the damage to the touched
 * Destructible and destroys the shot.
 */
namespace Steadfold;

/// <summary>Flies from a shooter and carries its damage to the first fitting target that it touches.</summary>
public class Projectile : Component
{
    private const float ShortestCurve = 0.01f;
    private const float CurveStretch = 1.25f;

    public int damage = 1;
    public float speed = 20;
    public float duration = 20;
    public float gravity = 0.1f;
    public AudioClip? shoot_sound;
    public Vector3 dir;
    public SelectableDeprecated? shooter;
    public Character? shooter_character;

    /// <summary>What it is aimed at. Without one it hits anything.</summary>
    public Destructible? target;

    private Vector3 curve_dir;
    private float curve_dist;
    private float timer;
    /// <summary>
    /// Set by the first hit, so that another contact before the shot is gone deals no damage.
    /// </summary>
    private bool spent;

    public void Aim(Vector3 direction)
    {
        dir = direction.Normalized();
        TurnAlong(dir);
    }

    /// <summary>
    /// A distance of 8 gives a curve 10 long.
    /// </summary>
    public void SetInitialCurve(Vector3 direction, float distance) =>
        (curve_dir, curve_dist) = (direction, distance * CurveStretch);

    protected override void OnCreate() => Get<HitShape>()?.Entered += OnContact;

    protected override void OnUpdate()
    {
        if (TheGame.Get().IsPaused())
        {
            return;
        }
        var flown = timer * speed;
        if (curve_dist > ShortestCurve && curve_dist > flown)
        {
            // The weight grows from 0 to 1: after 4 of 10 units the heading is 60% curve_dir and
            // 40% dir.
            var heading = Vector3.Lerp(curve_dir, dir, flown / curve_dist);
            Transform.Position += heading * speed * Clock.Delta;
            TurnAlong(heading);
        }
        else
        {
            Transform.Position += dir * speed * Clock.Delta;
            dir -= Vector3.UnitY * gravity * Clock.Delta;
            TurnAlong(dir);
        }

        timer += Clock.Delta;
        if (timer > duration)
        {
            Owner.Destroy();
        }
    }

    private void TurnAlong(Vector3 heading) => Transform.Angle = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));

    private void OnContact(HitShape other)
    {
        // While its target exists, the shot passes through other bodies; once the target is gone,
        // it hits any Destructible.
        if (spent || other.Get<Destructible>() is not { } victim || (target.Exists() && victim != target))
        {
            return;
        }
        // The overload for a Character also grants the shooter experience.
        if (shooter_character.Exists())
        {
            victim.TakeDamage(shooter_character, damage);
        }
        else
        {
            victim.TakeDamage(shooter, damage);
        }
        spent = true;
        Owner.Destroy();
    }
}
