/*
 * Turns C# events into R3 streams that carry no data, only the news that something changed. Views
 * feed these streams to Rebuild, which reads the current state afresh on every tick. A null source
 * gives a stream that completes at once, so it adds no ticks to a merge and does not end the
 * others.
 */
using R3;

namespace Gromkin.UI;

/// <summary>The game's change events as streams that tick. A handler is attached only while someone subscribes.</summary>
internal static class Changes
{
    public static Observable<Unit> Of(Inventory? inventory) => inventory is null
        ? Observable.Empty<Unit>()
        : Observable.Create<Unit>(observer =>
        {
            // A named local function, so that disposal removes the very handler that was attached.
            // Each subscription has its own, and ending one leaves the others in place.
            void Tick(ItemData item, int delta) => observer.OnNext(Unit.Default);
            inventory.OnInventoryChangeEvent += Tick;
            return Disposable.Create(() => inventory.OnInventoryChangeEvent -= Tick);
        });

    public static Observable<Unit> OfQuest(NPC? npc) => npc is null
        ? Observable.Empty<Unit>()
        : Observable.Create<Unit>(observer =>
        {
            // The giver and the quest are dropped; whoever rebuilds reads them from the NPC again.
            void Tick(NPC giver, Quest? quest) => observer.OnNext(Unit.Default);
            npc.OnQuestChanged += Tick;
            return Disposable.Create(() => npc.OnQuestChanged -= Tick);
        });

    public static Observable<Unit> OfTradeData(TraderManager? traders) => traders is null
        ? Observable.Empty<Unit>()
        : Observable.FromEvent(tick => traders.OnTradeDataChanged += tick, tick => traders.OnTradeDataChanged -= tick);

    public static Observable<Unit> OfTrackedGoal()
    {
        // Looked up once, when the stream is made, so that attaching and detaching reach the same
        // tracker.
        var tracker = TrackManager.Instance;
        return Observable
            .FromEvent<TrackTarget>(tick => tracker.OnTargetChanged += tick, tick => tracker.OnTargetChanged -= tick)
            .AsUnitObservable();
    }

    /// <summary>Builds a state for each subscriber at once, and again whenever one of the sources ticks.</summary>
    public static Observable<T> Rebuild<T>(Func<T> build, params Observable<Unit>[] sources) =>
        Observable.Merge(sources).Prepend(Unit.Default).Select(_ => build());
}
