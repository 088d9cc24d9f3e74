/*
 * Tracks what the character shows. visible_items maps an item's id to the object spawned for it,
 * which AddVisibleItem ties to the attachment point of its slot and RemoveVisibleItem destroys;
 * active_tools holds the groups of tools on show. OnCreate fills both attachment lists, so lookups
 * before it find nothing.
 */
namespace Steadfold;

public partial class CharacterEquip
{
    private readonly OrderedDictionary<string, EquipItem> visible_items = [];
    private readonly OrderedSet<GroupData> active_tools = [];
    private List<EquipAttach> equip_attachments = [];
    private List<AttachFX> attachments_fx = [];

    public EquipAttach? GetEquipAttachment(EquipSlot slot) =>
        slot == EquipSlot.None ? null : equip_attachments.Find(point => point.slot == slot);

    public AttachFX? GetAttachFX(string id) => attachments_fx.Find(point => point.id == id);

    public EquipItem? GetEquipItemObject(EquipSlot slot) =>
        visible_items.Values.FirstOrDefault(item => item.Exists() && item.slot == slot);

    public void AddVisibleItem(string itemId)
    {
        // Ignores an id that is already shown, is not equipment or has no template.
        if (visible_items.ContainsKey(itemId) || ItemEquipData.Get(itemId) is not { equip_template: { } template } data)
        {
            return;
        }
        var item = template.Instantiate(Transform.Position).Require<EquipItem>();
        item.data = data;
        item.target = GetEquipAttachment(data.equip_slot);
        // A side gets the attachment point only if the item has a child for that side.
        item.target_left = item.child_left.Exists() ? item.target : null;
        item.target_right = item.child_right.Exists() ? item.target : null;
        visible_items[itemId] = item;
    }

    public void RemoveVisibleItem(string itemId)
    {
        if (visible_items.Remove(itemId, out var item))
        {
            // The object may already be gone, though its entry was still listed.
            item.OrNull()?.Owner.Destroy();
        }
    }

    public void ShowTool(GroupData? group)
    {
        if (group != null)
        {
            active_tools.Add(group);
        }
    }

    public void HideTool(GroupData group) => active_tools.Remove(group);

    public void HideTools() => active_tools.Clear();

    public bool IsToolVisible(GroupData group) => active_tools.Contains(group);

    /// <summary>
    /// Returns the live collection, which changes as tools are shown and hidden.
    /// </summary>
    public IReadOnlyList<GroupData> GetActiveTools() => active_tools;
}
