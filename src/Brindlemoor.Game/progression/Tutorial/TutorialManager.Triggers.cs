/*
 * Turns village events into tutorial progress. Placements, selections, harvests, stock changes and
 * play time end in Activate or Complete, which hold the rules about what may change. OnUpdate
 * polls the conditions that depend on mood, traders and unlocked villagers. A finished
 * construction can start a selection step and hang a pip on itself; the pip is remembered per step
 * until a matching selection completes the step and removes it.
 */
namespace Brindlemoor;

// What happens in the village that starts or finishes a step.
public sealed partial class TutorialManager
{
    public const float TAP_COLONIST_TUTORIAL_DELAY = 300;

    private const int TargetsLeftWhenKingIsMentioned = 2;
    private const int ColonistsForTrade = 3;
    private const int ColonistsPastBeer = 4;
    private const float BeerHintMoodMargin = 11;
    private const int AdvancedCookingTier = 2;

    private readonly Dictionary<Tutorial, SceneObject> _pipInstances = [];

    private readonly OrderedDictionary<InfoPanelType, Tutorial> _selectionTutorials = new()
    {
        [InfoPanelType.FURNITURE] = Tutorial.SelectFurniture,
        [InfoPanelType.DECORATION] = Tutorial.SelectDecoration,
        [InfoPanelType.FACTORY] = Tutorial.SelectWorkbench,
        [InfoPanelType.COLONIST] = Tutorial.SelectColonist,
        [InfoPanelType.TRADE_POST] = Tutorial.SelectTradePost,
        [InfoPanelType.FARM] = Tutorial.SelectFarm,
    };

    private readonly List<TimedTutorial> _inactiveTimedTutorials =
        [new(Tutorial.SelectColonist, TAP_COLONIST_TUTORIAL_DELAY)];

    private static IReadOnlyList<Colonist> Villagers => ColonistManager.Instance.RegisteredColonists;

    private static int UnlockedCount => ColonistManager.Instance.UnlockedColonists.Count;

    public void OnNewPlayTime(float playTime)
    {
        // An entry leaves the list once its step is past Inactive or has just been started.
        // RemoveAt slides the next entry into the freed index, so i steps back to avoid skipping
        // it. The limit is strict: with a delay of 300, a play time of 300 still waits and 300.1
        // starts the step.
        for (var i = 0; i < _inactiveTimedTutorials.Count; i++)
        {
            var (step, due) = _inactiveTimedTutorials[i];
            if (StateOf(step) != TutorialState.Inactive || (playTime > due && Activate(step)))
            {
                _inactiveTimedTutorials.RemoveAt(i--);
            }
        }
    }

    /// <summary>A construction was placed.</summary>
    public void OnPlaceComplete(Construction construction)
    {
        if (construction.Get<Furniture>().Exists())
        {
            Complete(Tutorial.PlaceFurniture);
        }
        if (construction.data.IsDecoration)
        {
            Complete(Tutorial.Decorate);
        }
    }

    /// <summary>A construction was finished. The first of its kind gets a pip, which asks for a click.</summary>
    public void OnPlaceComplete(SceneObject construction)
    {
        // Activate comes last because it changes state. It returns true only for a step that was
        // Inactive, so a second workbench gets no second pip.
        if (construction.Get<Selectable>() is { } selectable
            && _selectionTutorials.TryGetValue(selectable.type, out var step)
            && !_pipInstances.GetValueOrDefault(step).Exists()
            && Activate(step))
        {
            _pipInstances[step] = PipPanel.WorldTutorialPipTemplate.Instantiate(construction.Transform);
        }
        // The argument's type picks the Construction overload, which completes the placing steps
        // for furniture and decorations.
        OnPlaceComplete(construction.Require<Construction>());
    }

    public void OnSelection(InfoPanelType selectableType)
    {
        // Villagers can be selected from their bar too, and their step asks for a click on the map.
        if (selectableType == InfoPanelType.COLONIST || !_selectionTutorials.TryGetValue(selectableType, out var step))
        {
            return;
        }
        // Complete also accepts a step that was never activated, so selecting a farm early
        // finishes that step and its pip never appears.
        Complete(step);
        if (_pipInstances.Remove(step, out var pip) && pip.Exists())
        {
            pip.Destroy();
        }
    }

    public void OnHarvest(GroupData? group)
    {
        if (group is not null && WoodItem.HasGroup(group))
        {
            Complete(Tutorial.MarkWood);
        }
    }

    protected override void OnUpdate()
    {
        // This runs again on later updates while the count stays at 2; Activate then returns false
        // and changes nothing.
        if (MoodManager.RemainingTargetCount == TargetsLeftWhenKingIsMentioned)
        {
            Activate(Tutorial.MentionKing);
        }
        if (!IsComplete(Tutorial.BuyBeer))
        {
            UpdateBuyBeer();
        }
    }

    /// <summary>
    /// The handler ignores its arguments, so whatever change raises the event finishes the step.
    /// Later changes stop at the early return in Complete.
    /// </summary>
    private void WatchStock() =>
        InventoryManager.Instance.Global.OnInventoryChangeEvent += (_, _) => Complete(Tutorial.StoreItem);

    private void UpdateBuyBeer()
    {
        if (UnlockedCount >= ColonistsPastBeer)
        {
            Complete(Tutorial.BuyBeer);
            return;
        }
        // The pattern fails alike for a missing trader manager, a missing goods seller and one
        // that is not available.
        if (TraderManager.Existing?.Traders.GetValueOrDefault(TraderType.GOODS_SELLER) is not { Available: true })
        {
            return;
        }
        // The first target brings the second villager.
        const int index = ColonistsPastBeer - 2;
        var targets = GameData.Get().MoodConfig.PopulationTargets;
        // The index is 4 - 2 = 2, so the list needs at least three targets; a null list fails the
        // pattern too. With a third target of 60, the hint starts at an average mood of 49.
        if (targets is not { Count: > index })
        {
            CrashLog.Error(
                $"[TutorialManager.UpdateBuyBeer] targets null={targets is null} index={index} count={targets?.Count}");
        }
        else if (MoodManager.Instance.AverageMood >= targets[index] - BeerHintMoodMargin)
        {
            Activate(Tutorial.BuyBeer);
        }
    }

    // A loaded village may have passed these marks before their steps existed.
    private void CatchUpWithVillage()
    {
        // These are full completions, not silent ones, so callbacks run and successors are
        // scheduled as if the mark had been reached just now.
        if (UnlockedCount >= ColonistsForTrade)
        {
            Complete(Tutorial.ThirdColonistUnlocked);
        }
        if (PlayerStatistics.BooksPurchased >= BooksForSellMultipleBooksTutorial)
        {
            Complete(Tutorial.BuyMultipleBooks);
        }
        if (Villagers.Any(villager => LockManager.HasLevelRequirements(SkillType.Cooking, AdvancedCookingTier, villager)))
        {
            Complete(Tutorial.Tier2Cooking);
        }
    }
}
