/*
 * Keeps the objects and random values that effects leave for later effects and texts. Targets are
 * held in this manager, while rolled numbers go to the save data as custom floats.
 */
namespace Steadfold.Events;

public sealed partial class EventManager
{
    private readonly Dictionary<string, SceneObject> custom_targets = [];
    private SceneObject? last_created;

    public SceneObject? GetEventTriggerer() => current_event?.GetTriggerer();

    public SceneObject? GetLastCreated() => last_created;

    public void SetLastCreated(SceneObject? created) => last_created = created;

    public SceneObject? GetCustomTarget(string id) => custom_targets.GetValueOrDefault(id).OrNull();

    public void SetCustomTarget(string? id, SceneObject? target)
    {
        // An empty id or missing target is ignored, so an earlier target under that id stays.
        if (!string.IsNullOrEmpty(id) && target.Exists())
        {
            custom_targets[id] = target;
        }
    }

    public void DeleteCustomTarget(string id) => custom_targets.Remove(id);

    /// <summary>Draws members of a group and keeps one of them as a custom target.</summary>
    public void SelectRandomTargets(string? id, GroupData? group, int quantity)
    {
        // Nothing is stored for a blank id or when the draw yields no member.
        if (!string.IsNullOrWhiteSpace(id) && SelectableDeprecated.GetRandom(group, quantity) is { Count: > 0 } drawn)
        {
            SetCustomTarget(id, drawn[Chance.Range(0, drawn.Count)].Owner);
        }
    }

    public string GetTargetTitle(string id) => (GetCustomTarget(id)?.Get<CSObject>()?.GetData() as CraftData)?.title ?? "";

    /// <summary>
    /// Shares its ids with ordinary float variables: a roll overwrites a custom float of the same
    /// id, and GetRandomValue rereads the stored number without rolling.
    /// </summary>
    public void RollRandomValue(string id, float min, float max) =>
        SaveEventData.Get().SetCustomFloat(id, Chance.Range(min, max));

    public float GetRandomValue(string id) => SaveEventData.Get().GetCustomFloat(id);
}
