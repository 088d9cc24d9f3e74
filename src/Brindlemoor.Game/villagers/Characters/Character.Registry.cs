/*
 * Finds and counts characters by scanning the shared character_list, and brings one back from its
 * saved record. A character is in the list from its creation until it is destroyed, so the results
 * can include dead ones.
 */
namespace Steadfold;

public partial class Character
{
    /// <summary>
    /// Hands out the live list, not a copy: creating or destroying a character while looping over
    /// it breaks the loop.
    /// </summary>
    public static List<Character> GetAll() => character_list;

    public static Character? Get(string uid) => character_list.Find(character => character.UID == uid);

    public static Character? GetNearest(Vector3 pos, float range = Proximity.Anywhere, Character? avoid = null) =>
        Proximity.Nearest(character_list, pos, range, avoid, static (character, avoided) => character != avoided);

    public static List<Character> GetAllTargeting(Interactable target) =>
        character_list.FindAll(character => character.GetTarget() == target);

    public static int CountTargetingTarget(Interactable target, Character? ignore = null)
    {
        var count = 0;
        foreach (var character in character_list)
        {
            if (character != ignore && character.GetTarget() == target)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Compares owners, because the action's target and the selectable are different components
    /// that can sit on one object.
    /// </summary>
    public static int CountInteractTarget(SelectableDeprecated selectable) =>
        character_list.Count(character => character.GetCurrentActionTarget()?.Owner == selectable.Owner);

    /// <summary>Brings back a character that the slot's record places in this scene.</summary>
    public static SceneObject? Spawn(string uid, SaveCharacterData record)
    {
        if (record.scene != Scene.Current.Name || ColonistData.Get(record.id)?.object_template is not { } template)
        {
            return null;
        }
        var spawned = template.Instantiate((Vector3)record.pos, (Quaternion)record.rot);
        // The saved uid goes onto the new object so that lookups by UID, such as SData, find what
        // is stored under it.
        spawned.Require<UniqueID>().SetUID(uid);
        return spawned;
    }
}
