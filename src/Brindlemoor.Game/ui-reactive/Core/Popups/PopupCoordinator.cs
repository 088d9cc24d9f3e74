/*
 * Turns records that enter or leave the managers' notification lists into requests that enter or
 * leave the shared popup stack. Init has to run first, since it sets the stack and hands the
 * bindings to Subscriptions. Bind joins one list to one slot key: Push wraps a new record in a
 * request, and RemoveById finds that request again. The visitor manager's binding is held apart,
 * because another manager can take its place later.
 */
using R3;

namespace Gromkin.UI;

/// <summary>Mirrors the managers' notification queues onto the popup stack, from the moment that it binds them.</summary>
public sealed class PopupCoordinator : SubscribingComponent
{
    private ReactiveList<PopupRequest> _stack = null!;
    private VisitorManager? _visitorManager;

    /// <summary>
    /// Holds one binding at a time. Assigning a new one disposes the one before, so the list of a
    /// replaced visitor manager is no longer followed.
    /// </summary>
    private SerialDisposable VisitorBinding { get; } = new();

    public void Init(
        PopupStackState stack,
        StubState stubs,
        SaveManager? save,
        TraderManager? traders,
        VisitorManager? visitors,
        PetManager? pets)
    {
        _stack = stack.Stack;
        Subscriptions.Add(VisitorBinding);
        Follow(stubs.Notifications, PopupSlotKey.Stub);

        Follow(save?.ConflictNotifications, PopupSlotKey.CloudConflict);
        Follow(save?.RecoveryNotifications, PopupSlotKey.CloudRecovery);
        Follow(save?.SaveSlotNotifications, PopupSlotKey.SaveSlots);
        var outcome = save.Exists()
            ? "bound SaveManager conflict/recovery"
            : "saveMgr is NULL — cloud popups will not show";
        UILog.Write($"[PopupCoordinator] Init: {outcome}");

        Follow(traders?.ExchangeNotifications, PopupSlotKey.Exchange);
        Follow(traders?.NewTraderNotifications, PopupSlotKey.NewTrader);
        // Binds the manager at hand, then listens for a later one. If the event brings the same
        // manager again, BindVisitorNotifications ignores it.
        BindVisitorNotifications(visitors);
        VisitorManager.OnAuthoritativeReady += BindVisitorNotifications;

        Follow(pets?.PetVariantPickNotifications, PopupSlotKey.PetVariantPick);
        Follow(pets?.BuyPetNotifications, PopupSlotKey.BuyPet);
        Follow(pets?.NewPetNotifications, PopupSlotKey.NewPet);
        Follow(pets?.AssignPetNotifications, PopupSlotKey.AssignPet);
        Follow(pets?.NewPetOwnerNotifications, PopupSlotKey.NewPetOwner);

        var quests = UIContext.FindManager<Brindlemoor.QuestManager>();
        Follow(quests?.LeavingNotifications, PopupSlotKey.VillagerLeaving);
        Follow(quests?.ReturnNotifications, PopupSlotKey.VillagerReturn);
        Follow(UIContext.FindManager<UIManager>()?.NewColonistNotifications, PopupSlotKey.NewVillager);
    }

    public IDisposable Bind<T>(ReactiveList<T> collection, PopupSlotKey key)
        where T : INotification => Disposable.Combine(
            collection.Added.Subscribe(record => Push(key, record)),
            collection.Removed.Subscribe(record => RemoveById(key, record.Id)));

    /// <summary>Follows a visitor manager in place of the one before.</summary>
    public void BindVisitorNotifications(VisitorManager? manager)
    {
        // A manager that does not exist leaves the present binding in place, and the one already
        // followed is not bound anew.
        if (manager.Exists() && manager != _visitorManager)
        {
            _visitorManager = manager;
            // Shares its key with the trader manager's list, so on removal only the record's id
            // tells the two sources apart.
            VisitorBinding.Disposable = Bind(manager.NewTraderNotifications, PopupSlotKey.NewTrader);
        }
    }

    public void RemoveById(PopupSlotKey key, Guid id)
    {
        // Searches from the top of the stack and removes at most one request. A record without a
        // request there is passed over.
        if (_stack.LastOrDefault(request => request.SourceSlot == key && request.Data.Id == id) is { } found)
        {
            _stack.Remove(found);
        }
    }

    protected override void OnDestroy()
    {
        // The event is static, so a handler left on it would keep this component referenced and
        // called after its destruction.
        VisitorManager.OnAuthoritativeReady -= BindVisitorNotifications;
        base.OnDestroy();
    }

    private void Follow<T>(ReactiveList<T>? collection, PopupSlotKey key)
        where T : INotification
    {
        // The ?. calls in Init give null for an absent manager, whose popups are then simply not
        // followed.
        if (collection is not null)
        {
            Subscriptions.Add(Bind(collection, key));
        }
    }

    private void Push(PopupSlotKey key, INotification record)
    {
        UILog.Write($"[PopupCoordinator] Add {key} -> pushing to stack");
        _stack.Add(new PopupRequest(key, record));
        UILog.Write($"[PopupCoordinator] Stack size now={_stack.Count}");
    }
}
