/*
 * Prepares the visitors in two stages. OnStart first settles which manager holds the saved
 * visitors, then schedules OpenTheGates. That adds missing visitors, repairs the saved ones,
 * starts the arrival timer, catches up on a missed day and subscribes to the rollover. The two
 * private flags keep the set-up from running twice and tell OnDestroy whether there is a
 * subscription to remove.
 */
namespace Brindlemoor;

// Making the saved visitors whole again when the scene starts.
public sealed partial class VisitorManager
{
    private bool _initialized;
    private bool _subscribedRollover;

    /// <summary>Adds the visitors that a save does not know yet.</summary>
    public void LoadNewVisitors()
    {
        foreach (var row in VisitorData.DataList.Where(row => !Visitors.ContainsKey(row.VisitorType)))
        {
            Visitors.Add(row.VisitorType, new Visitor(row.VisitorType));
            // VisitorsList may already be cached and would go on without the new visitor.
            InvalidateVisitorsList();
        }
    }

    /// <summary>Takes over the visitors of any manager that would not save them.</summary>
    public void ReclaimOrphanedSaveData()
    {
        // A manager without an AutoSave takes over nothing; it is itself what the loop below looks
        // for.
        if (!Get<AutoSave>().Exists())
        {
            return;
        }
        if (SaveReferenceManager.Current is { } saving && saving.References.IdOf(Owner) == ReferenceTable.None)
        {
            Report(
                nameof(ReclaimOrphanedSaveData),
                $"{Owner.Name} is missing from the save store's reference manager, so visitor data will not survive a restart");
        }
        // The orphan's dictionary replaces this manager's instead of being merged into it, and is
        // handed over before the orphan is destroyed.
        foreach (var orphan in Scene.FindAll<VisitorManager>(includeInactive: true).Where(each => !each.Get<AutoSave>().Exists()))
        {
            (Visitors, LastDayRefreshed) = (orphan.Visitors, orphan.LastDayRefreshed);
            InvalidateVisitorsList();
            orphan.Owner.Destroy();
        }
        // Both calls come last, so whoever reacts to them finds the adopted visitors.
        BecomeInstance();
        OnAuthoritativeReady?.Invoke(this);
    }

    protected override void OnStart()
    {
        InvalidateVisitorsList();
        ReclaimOrphanedSaveData();
        this.RunAfterFrames(OpenTheGates);
    }

    protected override void OnDestroy()
    {
        if (_subscribedRollover)
        {
            TheGame.Existing?.onPlayDayRollover -= OnPlayDayRollover;
        }
    }

    private static void Repair(Visitor visitor)
    {
        // Older saves did not record the meeting.
        visitor.IsUnlocked |= visitor.HasEverVisited
            && TutorialManager.Existing?.PlayerStatistics.GetVisitorQuestsCompleted(visitor.Type) > 0;
        // A visitor whose quest was saved must be present for it to be handed in, while one who
        // joined must not be. The field is set directly, as OpenTheGates announces once for all at
        // its end.
        visitor.Unlocked = !visitor.HasJoined && (visitor.Unlocked || visitor.NPC?.quest is not null);
    }

    private void OpenTheGates()
    {
        // A second run would add another timer and another rollover subscription.
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        LoadNewVisitors();
        VisitorsList.ForEach(Repair);
        Owner.Add<GameTimer>().Construct(QueryVisitors, VisitorQueryInterval, repeating: true);
        if (TheGame.Existing is { } game)
        {
            // With a saved day of 4 on play day 5, yesterday's visit counts must be reset before
            // the first query uses them.
            if (LastDayRefreshed != game.PlayDay)
            {
                OnPlayDayRollover();
            }
            game.onPlayDayRollover += OnPlayDayRollover;
            _subscribedRollover = true;
        }
        else
        {
            Report("Start", "TheGame missing, play-day rollover will never reach visitors");
        }
        AnnounceVisitors();
    }
}
