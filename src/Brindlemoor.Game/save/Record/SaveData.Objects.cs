/*
 * Looks up the saved records of world objects by uid, and keeps separate marks for objects that
 * are removed or hidden. The Get methods share GetOrAdd, so asking for an unknown uid creates its
 * record, and the matching Has method answers true from then on. To check without leaving an entry
 * behind, ask Has first.
 */
namespace Steadfold;

public sealed partial class SaveData
{
    public SaveSpawnedData GetSpawnedObject(string uid) => GetOrAdd(spawned_objects, uid);

    public bool HasSpawnedObject(string uid) => spawned_objects.ContainsKey(uid);

    public void RemoveSpawnedObject(string uid) => spawned_objects.Remove(uid);

    public SaveCharacterData GetCharacter(string uid) => GetOrAdd(characters, uid);

    public bool HasCharacter(string uid) => characters.ContainsKey(uid);

    public void RemoveCharacter(string uid) => characters.Remove(uid);

    public SaveZoneData GetZone(string uid) => GetOrAdd(zones, uid);

    public bool HasZone(string uid) => zones.ContainsKey(uid);

    public void RemoveZone(string uid) => zones.Remove(uid);

    public SaveConstructionData GetBuilding(string uid) => GetOrAdd(buildings, uid);

    public bool HasBuilding(string uid) => buildings.ContainsKey(uid);

    public void RemoveBuilding(string uid) => buildings.Remove(uid);

    public SaveItemData GetItem(string uid) => GetOrAdd(items, uid);

    public bool HasItem(string uid) => items.ContainsKey(uid);

    public void RemoveItem(string uid) => items.Remove(uid);

    public bool HasColonist(string uid) => colonists.ContainsKey(uid);

    public void RemoveColonist(string uid) => colonists.Remove(uid);

    public bool HasInventory(string uid) => inventories.ContainsKey(uid);

    /// <summary>Forgets an object, and marks it removed.</summary>
    public void RemoveAll(string uid)
    {
        RemoveSpawnedObject(uid);
        RemoveItem(uid);
        RemoveBuilding(uid);
        RemoveZone(uid);
        RemoveCharacter(uid);
        // The mark stands apart from the records: a record created for this uid later does not
        // lift it, but ClearRemovedObject does.
        RemoveObject(uid);
    }

    /// <summary>
    /// Goes through Put, so a null or empty uid leaves no mark. The stored 1 is what
    /// IsObjectRemoved tests for; a missing entry reads as 0, meaning not removed.
    /// </summary>
    public void RemoveObject(string uid) => Put(removed_ids, uid, 1);

    public void ClearRemovedObject(string uid) => removed_ids.Remove(uid);

    public bool IsObjectRemoved(string uid) => removed_ids.GetValueOrDefault(uid) > 0;

    public void HideObject(string uid) => Put(hidden_ids, uid, 1);

    public void ClearHiddenObject(string uid) => hidden_ids.Remove(uid);

    public bool IsObjectHidden(string uid) => hidden_ids.GetValueOrDefault(uid) > 0;

    /// <summary>
    /// The new record enters the dictionary before it is returned, so the next call with the same
    /// uid finds that entry instead of making another.
    /// </summary>
    private static T GetOrAdd<T>(Dictionary<string, T> records, string uid)
        where T : new() => records.TryGetValue(uid, out var record) ? record : records[uid] = new T();
}
