/*
 * Feeds an AnimationDriver from the state of the character it belongs to, and relays the driver's
 * events to callbacks registered by id and then to general listeners. OnCreate finds both before
 * OnStart subscribes to death and attacks; OnUpdate refreshes speed and the walking flag. A
 * missing driver is tolerated, a missing character throws.
 */
namespace Brindlemoor;

/// <summary>Drives a character's animation parameters and speed, and passes on the events of its clips.</summary>
public class CharacterAnim : Component
{
    public string move_anim = "move";
    public string attack_anim = "attack";
    public string death_anim = "death";

    private readonly Dictionary<string, Action> trigger_list = [];
    private Character character = null!;
    private AnimationDriver? animator;
    private float speed = 1;
    private string custom_anim = "";

    public event Action<string>? onAnimTrigger;

    public bool IsCustomAnim() => custom_anim != "";

    public void PlayAnim(string id)
    {
        if (id != "")
        {
            animator?.Cue(id);
        }
    }

    /// <summary>Holds or releases an animation. Only one is held at a time.</summary>
    public void Animate(string id, bool active)
    {
        // Whatever is held is released first, even when active is false: Animate("sit", false)
        // also ends a held "sleep".
        StopAnimate();
        custom_anim = active ? id : "";
        animator?.SetFlag(id, active);
    }

    public void StopAnimate()
    {
        animator?.SetFlag(custom_anim, false);
        custom_anim = "";
    }

    public void SetEvent(string id, Action callback)
    {
        if (id != "")
        {
            // Callbacks add up and stay registered, so setting the same one twice runs it twice
            // per event.
            trigger_list[id] = trigger_list.GetValueOrDefault(id) + callback;
        }
    }

    public void TriggerEvent(string id)
    {
        trigger_list.GetValueOrDefault(id)?.Invoke();
        onAnimTrigger?.Invoke(id);
    }

    protected override void OnCreate()
    {
        character = GetInParent<Character>()
            ?? throw new InvalidOperationException($"{Owner.Name} is animated but belongs to no character.");
        animator = Get<AnimationDriver>();
        // The driver's own speed is kept as the base, since OnUpdate overwrites it: base 2 at
        // motion speed 0.5 plays at 1.
        speed = animator?.Speed ?? 1;
        animator?.EventRaised += TriggerEvent;
    }

    protected override void OnStart()
    {
        character.onDeath += () => PlayAnim(death_anim);
        if (character.Attack is { } attack)
        {
            attack.onAttack += _ => PlayAnim(attack.VisibleWeapon?.AttackAnim is { Length: > 0 } own ? own : attack_anim);
        }
    }

    protected override void OnUpdate()
    {
        animator?.Speed = speed * character.MotionSpeed;
        animator?.SetFlag(move_anim, character.IsReallyMoving());
    }
}
