/*
 * Joins the saved state of one trader to the fixed row that TraderData keeps for its type. Data is
 * looked up through Type on each read, so Type must be set before the quest giver or the stock is
 * made. Unlocking through SetUnocked restocks, asks for a quest and tells TraderManager's
 * listeners.
 */
namespace Brindlemoor;

/// <summary>One travelling trader: its stock, its quest giver and whether the village deals with it yet.</summary>
[Saved(nameof(Type), nameof(Unlocked), nameof(InventoryData), nameof(NPC))]
public sealed class Trader
{
    public TraderType Type;
    public NPC? NPC;

    private Sprite? skin;

    public Trader()
    {
    }

    public Trader(TraderType type, bool unlocked)
    {
        // Set first, because InitNPC and Restock both find their data through it.
        Type = type;
        InitNPC();
        Unlocked = unlocked;
        Restock(0);
    }

    public bool Unlocked { get; private set; }

    /// <summary>Belongs to no scene object, so villagers never see it. It holds any amount.</summary>
    public Inventory Inventory { get; } = new() { cargo_max = 0 };

    public InventoryData InventoryData
    {
        get => Inventory.Data;
        set => Inventory.Data = value;
    }

    public TraderData Data => TraderData.GetData(Type);

    public string Name => Data.Name ?? "";

    public Sprite? Skin => skin ??= GameData.Get().UIConfig.TraderSkins.GetValueOrDefault(Type);

    /// <summary>
    /// True also for a trader who merely meets the conditions; reading this unlocks nobody.
    /// </summary>
    public bool Available => Unlocked || CanBeUnlocked();

    public bool CanBeUnlocked()
    {
        // Needs both the tutorial, unless the row names none, and a fitting season. It is false
        // once the trader is unlocked.
        return !Unlocked
            && (Data.UnlockedByTutorial == Tutorial.Invalid || TutorialManager.Instance.IsComplete(Data.UnlockedByTutorial))
            && Data.IsOpenIn(SeasonManager.Instance.SeasonType);
    }

    public void InitNPC() => NPC = new NPC(Data.NpcType);

    public void Restock(int traderLevel)
    {
        // Emptied first, so leftovers do not add to the new stock.
        Inventory.RemoveAllItems();
        Inventory.AddItems(Data.GenerateInventory(traderLevel));
    }

    public void SetUnocked(bool unlocked, bool skipSideEffects = false)
    {
        Unlocked = unlocked;
        // Only the flag changes in this case: stock, quests and listeners are left alone.
        if (skipSideEffects)
        {
            return;
        }
        if (unlocked)
        {
            Restock(TraderManager.Instance.TraderLevel);
            QuestManager.Instance.QueryQuestForTrader(this);
        }
        // Locking is announced as well, so that displays drop the trader.
        TraderManager.Instance.AnnounceUnlockedTraders();
    }

    /// <summary>The hint that announces the quest which this trader holds now.</summary>
    public Dialog GetQuestDialog()
    {
        // The quest giver is null until InitNPC runs or a saved one is set. For BOOK_SELLER the
        // key below ends in "book_seller".
        var npc = NPC ?? throw new InvalidOperationException($"{Type} has no quest giver to speak.");
        return npc.AnnounceQuest("quest/start_dialog/" + Type.ToString().ToLowerInvariant(), new TrackTarget(Type), npc);
    }
}
