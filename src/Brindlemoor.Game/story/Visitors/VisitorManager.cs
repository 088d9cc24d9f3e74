/*
 * Follows visitors from their first meeting until they leave or move in. Completing a quest marks
 * a visitor as departing, and DismissDepartingVisitors later sees it off unless a new quest has
 * come. JoinVillage instead marks it as joined, after which it is no longer welcome as a caller,
 * and has MoodManager create the villager. Changes reach listeners through OnVisitorsChanged, and
 * VisitorsList is a cache over Visitors that must be invalidated when entries change.
 */
namespace Brindlemoor;

/// <summary>Owns the visitors: meets them, sees them off and takes in those who stay.</summary>
[Saved(nameof(Visitors), nameof(LastDayRefreshed))]
public sealed partial class VisitorManager : SceneSingleton<VisitorManager>, ISave, INotificationSource
{
    public OrderedDictionary<VisitorType, Visitor> Visitors = [];
    public int LastDayRefreshed = -1;

    private List<Visitor>? _cachedVisitorsList;

    /// <summary>
    /// A static event would otherwise carry its subscribers over a reset.
    /// </summary>
    static VisitorManager() => Statics.OnReset(() => OnAuthoritativeReady = null);

    /// <summary>Names the manager whose visitors are the saved ones, once any stand-in has handed over to it.</summary>
    public static event Action<VisitorManager>? OnAuthoritativeReady;

    public event Action? OnVisitorsChanged;

    public ReactiveList<NewTraderNotification> NewTraderNotifications { get; } = new();

    /// <summary>
    /// The same list is handed to all callers until it is invalidated, so they must not add to it
    /// or remove from it.
    /// </summary>
    public List<Visitor> VisitorsList => _cachedVisitorsList ??= [.. Visitors.Values];

    public void InvalidateVisitorsList() => _cachedVisitorsList = null;

    public void DismissNotification(Guid id) => NewTraderNotifications.Dismiss(id);

    /// <summary>The player meets a visitor for the first time.</summary>
    public void UnlockVisitor(Visitor? visitor)
    {
        if (visitor is null)
        {
            Report(nameof(UnlockVisitor), "visitor is null");
            return;
        }
        visitor.HasEverVisited = true;
        visitor.IsUnlocked = true;
        // Added on each call with a visitor, whether met before or not, so callers must keep this
        // to the first meeting.
        NewTraderNotifications.Add(new NewTraderNotification(visitor));
        AnnounceVisitors();
    }

    public void OnVisitorQuestCompleted(Visitor visitor)
    {
        // Someone who has joined is now a villager and stops being present as a visitor at once.
        if (visitor.HasJoined)
        {
            SeeOff(visitor);
        }
        else
        {
            visitor.Departing = true;
        }
    }

    public void DismissDepartingVisitors()
    {
        foreach (var visitor in VisitorsList)
        {
            // A new quest overrides the departure, since seeing the visitor off would hide it with
            // the quest still open.
            if (visitor.NPC?.quest is not null)
            {
                visitor.Departing = false;
            }
            else if (visitor is { Departing: true } or { HasJoined: true, Unlocked: true })
            {
                // The second pattern also catches a visitor who joined but is still shown as
                // present, even without a departure mark.
                SeeOff(visitor);
            }
        }
    }

    public void JoinVillage(Visitor? visitor)
    {
        if (visitor is null)
        {
            Report(nameof(JoinVillage), "visitor is null");
            return;
        }
        // Asking twice is allowed and does nothing, so no second villager is created.
        if (visitor.HasJoined)
        {
            return;
        }
        if (visitor.Data is not { IsUnlockable: true })
        {
            Report(nameof(JoinVillage), $"{visitor.Type} has no Unlockable data but was asked to join");
            return;
        }
        InvalidateVisitorsList();
        // Set before the announcement, so that listeners already see the visitor as joined.
        visitor.HasJoined = true;
        AnnounceVisitors();
        CreateVillager(visitor.Type);
    }

    /// <summary>How many of the steps before its join a visitor has behind it; null if it never joins.</summary>
    public (int done, int needed)? GetJoinProgress(Visitor? visitor)
    {
        if (visitor is not { Data: not null, NPC: { Chain: { } chain } npc }
            || QuestChainRunner.JoinEntryPosition(chain) is not { } needed)
        {
            return null;
        }
        // If the last completed step is at index 2, 3 steps are done; with no completed step it is
        // 0.
        var done = string.IsNullOrEmpty(npc.chainLastCompletedId) ? 0 : chain.IndexOf(npc.chainLastCompletedId) + 1;
        // Steps after the join do not count: 6 done with 4 needed gives 4 of 4.
        return (Math.Min(done, needed), needed);
    }

    public void OnPlayDayRollover()
    {
        // Without a running game the last known day is kept.
        LastDayRefreshed = TheGame.Existing?.PlayDay ?? LastDayRefreshed;
        foreach (var visitor in VisitorsList)
        {
            visitor.Data?.VisitGenerator?.OnNewDay(visitor);
            // Needed besides the generator's own reset, because visitors with a chain may have no
            // generator.
            visitor.NPC?.visitsToday = 0;
        }
    }

    internal void AnnounceVisitors() => OnVisitorsChanged?.Invoke();

    private static void SeeOff(Visitor visitor)
    {
        visitor.Departing = false;
        // Cleared so that the thanks for this quest do not linger into the next visit.
        visitor.NPC?.LastCompletedDialog = null;
        visitor.SetUnlocked(false);
    }

    private static void CreateVillager(VisitorType type)
    {
        if (MoodManager.Existing is not { } mood)
        {
            Report(nameof(JoinVillage), $"MoodManager is missing, cannot create colonist for {type}");
            return;
        }
        // The villager is delivered through the callback, so the UI is switched there, once there
        // is a character to show.
        mood.CreateVisitorColonist(type, colonist =>
        {
            if (colonist.Exists())
            {
                UIManager.Existing?.NewColonistState(colonist.Character);
            }
            else
            {
                Report(nameof(JoinVillage), $"CreateVisitorColonist returned null colonist for {type}");
            }
        });
    }

    private static void Report(string method, string fault) => CrashLog.Error($"[VisitorManager.{method}] illegal state: {fault}");
}
