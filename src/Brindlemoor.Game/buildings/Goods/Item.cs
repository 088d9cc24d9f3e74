/*
 * Represents goods on the ground, both as an object in the scene and as a record in the save data.
 * Create instantiates the drop template, fills in the stack and writes its record under a fresh
 * unique ID. Kill removes the record as well as the object, whereas OnDestroy only takes the item
 * off the list, so an item that goes with its scene keeps its record. Zones and storage searches
 * of the ground read item_list through GetAll and GetNearest.
 */
namespace Steadfold;

/// <summary>A stack of goods that lies on the ground.</summary>
public class Item : CSObject
{
    public const string ITEM_DROP_TEMPLATE_PATH = "GameResources/Items/ItemDrop";

    public static readonly List<Item> item_list = [];

    private static Template? itemDropTemplate;

    public ItemData data = null!;
    public int quantity = 1;

    private UniqueID uid = null!;

    static Item() => Statics.OnReset(() =>
    {
        item_list.Clear();
        // The template is dropped along with the list, and the next use loads it again.
        itemDropTemplate = null;
    });

    public static Template ItemDropTemplate => itemDropTemplate ??= Assets.Load<Template>(ITEM_DROP_TEMPLATE_PATH)
        ?? throw new InvalidOperationException($"The template {ITEM_DROP_TEMPLATE_PATH} is missing.");

    public Interactable interact { get; private set; } = null!;

    public SelectableDeprecated Selectable => cselect!;

    public Interactable Interactable => interact;

    public SaveItemData SData => SaveData.Get().GetItem(uid.uid);

    public static Item Create(ItemData data, Vector3 position, int quantity)
    {
        var item = ItemDropTemplate.Instantiate(position, Quaternion.Identity).Require<Item>();
        item.data = data;
        item.quantity = quantity;
        // The ID has to be set before SData is read, because SData finds the record by it.
        item.uid.SetUID(UniqueID.GenerateUniqueID());

        var record = item.SData;
        record.id = data.id;
        record.scene = Scene.Current.Name;
        record.pos = position;
        record.quantity = quantity;
        record.spawned = true;
        return item;
    }

    public static new List<Item> GetAll() => item_list;

    public static new Item? GetNearest(Vector3 position, float range = Proximity.Anywhere)
    {
        return Proximity.Nearest(item_list, position, range);
    }

    public override void Kill()
    {
        base.Kill();
        SaveData.Get().RemoveItem(uid.uid);
        // Taken off at once, so that searches no longer find it even if OnDestroy comes later. The
        // second removal there finds nothing and does no harm.
        item_list.Remove(this);
    }

    protected override void OnCreate()
    {
        // The base call also enters the item in obj_list and fetches cselect, on which Selectable
        // relies.
        base.OnCreate();
        item_list.Add(this);
        interact = Require<Interactable>();
        uid = Require<UniqueID>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        item_list.Remove(this);
    }
}
