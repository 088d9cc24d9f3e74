/*
 * Resolves an authored reference to an object or position at the moment of use. Nothing is cached,
 * so two calls on a RandomInGroup target can give different objects.
 */
namespace Steadfold.Events;

/// <summary>Names the object or place that an effect acts on.</summary>
public sealed class EventTarget
{
    public TargetType type;
    public string target_id = "";
    public SceneObject? target_object;
    public GroupData? target_group;

    public SceneObject? GetTarget() => (type switch
    {
        TargetType.SceneObject => target_object,
        TargetType.Region => Region.Get(target_id)?.Owner,
        TargetType.RandomInGroup => SelectableDeprecated.GetRandom(target_group)?.Owner,
        TargetType.LastCreated => EventManager.Get()?.GetLastCreated(),
        TargetType.EventTriggerer => EventManager.Get()?.GetEventTriggerer(),
        TargetType.CustomTarget => EventManager.Get()?.GetCustomTarget(target_id),
        _ => null,
    }).OrNull();

    /// <summary>
    /// A region gives a randomly picked position, other types the object's own. The zero vector
    /// also stands for no target, so check HasTarget first.
    /// </summary>
    public Vector3 GetTargetPos() =>
        type == TargetType.Region && Region.Get(target_id) is { } region
            ? region.PickRandomPosition()
            : GetTarget()?.Transform.Position ?? Vector3.Zero;

    public bool HasTarget() => GetTarget().Exists();
}
