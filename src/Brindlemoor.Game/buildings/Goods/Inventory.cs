namespace Steadfold;

/// <summary>Holds goods. Its capacity is advice: only <see cref="TransferAll(Inventory)"/> keeps to it.</summary>
[Saved(nameof(cargo_max), nameof(Data))]
public partial class Inventory : Component, ISave
{
    public static readonly List<Inventory> inventory_list = [];

    /// <summary>The capacity in cargo units; 0 or less for no limit.</summary>
    public int cargo_max = 100;

    public ItemSet[] starting_items = [];
    public InventoryData Data = new();
    public int cargo_bonus;

    static Inventory() => Statics.OnReset(inventory_list.Clear);

    public delegate void OnInventoryChangeDelegate(ItemData item, int quantity);

    /// <summary>Carries the amount that was asked for, even if less was there to take.</summary>
    public event OnInventoryChangeDelegate? OnInventoryChangeEvent;

    public SelectableDeprecated? Selectable { get; private set; }

    public static List<Inventory> GetAll() => inventory_list;

    /// <summary>Starts afresh with the starting goods.</summary>
    public virtual void Create()
    {
        Data = new();
        Data.AddItem(starting_items);
    }

    public bool IsGlobal() => InventoryManager.Existing?.Global == this;

    /// <summary>Adds goods, or with a negative quantity takes away as many as there are.</summary>
    public void AddItem(ItemData? item, int quantity)
    {
        if (item is null)
        {
            return;
        }
        if (IsGlobal() && GameData.Get().SkillBooks.TryGetValue(item, out var skill))
        {
            BookManager.Instance.AddBook(skill, quantity);
            return;
        }
        Data.AddItem(item.id, quantity);
        OnInventoryChangeEvent?.Invoke(item, quantity);
    }

    public void AddItems(IEnumerable<ItemSet> items)
    {
        foreach (var stack in items)
        {
            AddItem(stack.item, stack.quantity);
        }
    }

    public void AddCurrency(int quantity) => AddItem(GameData.Get().Currency, quantity);

    /// <summary>Empties it without telling anyone.</summary>
    public void RemoveAllItems() => Data.items.Clear();

    /// <summary>Moves the whole quantity or nothing.</summary>
    public void Transfer(Inventory inventory, ItemData item, int quantity)
    {
        if (inventory.Data != Data && quantity >= 0 && HasItem(item, quantity))
        {
            AddItem(item, -quantity);
            inventory.AddItem(item, quantity);
        }
    }

    public void TransferAll(Storage storage) => TransferAll(storage.inventory);

    /// <summary>Moves as much as fits.</summary>
    public void TransferAll(Inventory inventory)
    {
        if (inventory.Data == Data || IsEmpty())
        {
            return;
        }
        var room = inventory.CountAvailableCargo();
        var moved = GetItems();
        foreach (var stack in moved)
        {
            var size = stack.item.cargo_size;
            stack.quantity = size > 0 ? Math.Min(stack.quantity, room / size) : 0;
            if (stack.quantity > 0)
            {
                inventory.AddItem(stack.item, stack.quantity);
                room -= size * stack.quantity;
            }
        }
        foreach (var stack in moved.Where(stack => stack.quantity > 0))
        {
            AddItem(stack.item, -stack.quantity);
        }
    }

    public void DropItem(ItemData item, Vector3 pos, int quantity)
    {
        var dropped = Math.Min(CountItem(item), quantity);
        if (dropped > 0)
        {
            AddItem(item, -dropped);
            Item.Create(item, pos, dropped);
        }
    }

    public void SetCargoBonus(int bonus) => cargo_bonus = bonus;

    public int GetCargo() => Data.GetTotalCargo();

    public int GetCargoMax() => cargo_max > 0 ? cargo_max + cargo_bonus : int.MaxValue;

    public int CountAvailableCargo() => GetCargoMax() - GetCargo();

    public float GetCargoPercent() => (float)GetCargo() / GetCargoMax();

    public bool IsMax() => cargo_max > 0 && GetCargo() >= GetCargoMax();

    protected override void OnCreate()
    {
        inventory_list.Add(this);
        Selectable = Get<SelectableDeprecated>();

        // Asked from this side, so that it does not matter which of the two components is created first.
        if (Get<InventoryManager>().Exists())
        {
            starting_items = InventoryManager.StartingStock();
        }
        if (starting_items.Length > 0 && !SaveManager.GameSaveExists())
        {
            Create();
        }
    }

    protected override void OnDestroy() => inventory_list.Remove(this);
}
