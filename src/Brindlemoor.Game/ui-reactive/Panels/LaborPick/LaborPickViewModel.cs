/*
 * Turns the quest's pending labour cost and the unlocked villagers into the rows of the pick
 * panel. Build runs again when presence, the quest or the trade data change, and it stores the
 * sorted villagers in the roster that OnPick later indexes. OnPick checks the choice once more,
 * starts the quest and closes the panel. If no labour cost is pending, Build returns an empty
 * state and schedules the close instead.
 */
using R3;

namespace Gromkin.UI;

/// <summary>Lists the villagers for a labour quest, the fittest first, and sends the one that is picked.</summary>
public sealed class LaborPickViewModel : IRenderable<UITLaborPickPanel.ViewState>, IDisposable
{
    private readonly NPC? _npc;
    private readonly UIStateManager? _ui;
    private readonly Brindlemoor.QuestManager? _quests;
    private readonly Action? _close;
    private readonly Action<int>? _pick;
    /// <summary>
    /// Has the same order as the candidates in the last built state, because a pick arrives as an
    /// index into it.
    /// </summary>
    private List<Colonist> _roster = [];
    private UITLaborPickPanel.ViewState _lastState;
    /// <summary>
    /// Once set it stays set, which freezes the state and turns later picks away.
    /// </summary>
    private bool _picked;
    /// <summary>
    /// Doubles as the mark that a close has been scheduled; it isn't cleared after the close has
    /// run.
    /// </summary>
    private IDisposable? _scheduledClose;

    public LaborPickViewModel(PanelIntent.LaborPick? intent, UIStateManager ui, Brindlemoor.QuestManager? quests)
    {
        _npc = intent?.Npc;
        _ui = ui;
        _quests = quests;
        _close = Close;
        _pick = OnPick;
        if (_npc is null)
        {
            CrashLog.Error("[LaborPickViewModel..ctor] illegal state: intent carries no NPC");
        }
        // After a pick the rows stay as they were while the panel slides out.
        ViewState = Changes.Rebuild(
            () => _picked ? _lastState : _lastState = Build(),
            PresenceChanges(),
            Changes.OfQuest(_npc),
            Changes.OfTradeData(TraderManager.Existing));
    }

    /// <summary>Shows a made-up state that nothing in the game changes.</summary>
    public LaborPickViewModel(UITLaborPickPanel.ViewState fixedState)
    {
        // The game references stay null here, so nothing is watched and Close does nothing.
        ViewState = Observable.Return(fixedState);
    }

    public Observable<UITLaborPickPanel.ViewState> ViewState { get; }

    /// <summary>
    /// Null when the NPC, the quest or a labour cost is missing, and also once the labour is in
    /// progress.
    /// </summary>
    private LaborQuestCostData? PendingCost => _npc?.quest?.Cost is LaborQuestCostData { InProgress: false } cost ? cost : null;

    public void OnPick(int index)
    {
        // A click can carry an index from rows drawn before the roster was rebuilt or emptied.
        if (index < 0 || index >= _roster.Count)
        {
            CrashLog.Error($"[LaborPickViewModel.OnPick] illegal state: index {index} outside roster of {_roster.Count}");
            return;
        }
        if (_picked)
        {
            return;
        }
        if (!_quests.Exists())
        {
            CrashLog.Error("[LaborPickViewModel.OnPick] illegal state: no QuestManager");
            return;
        }
        // Checks again at the time of the click, since the villager may have left or the quest may
        // have changed after the row was drawn.
        if (_npc is not null && PendingCost is { } cost && IsEligible(_roster[index], cost))
        {
            // Must come before the quest starts: a rebuild during the start would otherwise find
            // no pending cost, log an error and empty the rows.
            _picked = true;
            _quests.StartLaborQuest(_npc, _roster[index]);
            Close();
        }
    }

    /// <summary>
    /// Cancels a close that is still waiting for its frame, so that it can't act after this panel
    /// is gone.
    /// </summary>
    public void Dispose() => _scheduledClose?.Dispose();

    private static Observable<Unit> PresenceChanges() => Observable
        .FromEvent<Colonist>(tick => Colonist.OnPresenceChanged += tick, tick => Colonist.OnPresenceChanged -= tick)
        .AsUnitObservable();

    private static int LevelOf(Colonist villager, LaborQuestCostData cost) => villager.Skills.GetSkillLevel(cost.Skill);

    /// <summary>
    /// The minimum counts as enough: for a minimum of 3, a present villager of level 3 may go, and
    /// an absent one of level 9 may not.
    /// </summary>
    private static bool IsEligible(Colonist villager, LaborQuestCostData cost) =>
        villager.IsPresent && LevelOf(villager, cost) >= cost.MinLevel;

    /// <summary>
    /// An absent villager gets the reason in place of the level, without a skill icon.
    /// </summary>
    private static UITLaborPickPanel.CandidateData Describe(Colonist villager, LaborQuestCostData cost) => new(
        villager.PersistentId,
        villager.Fx.CharacterSprite,
        villager.Fx.ShortName,
        villager.IsPresent
            ? new(InlineIconSprites.ForSkill(cost.Skill), Translator.Get("lv_x", $"{LevelOf(villager, cost)}"), false)
            : new(null, Translator.Get("labor_lock_absent"), false),
        IsEligible(villager, cost));

    private static string SkillTag(SkillType skill)
    {
        if (InlineIcon.SkillIcons.TryGetValue(skill, out var icon))
        {
            return icon.Icon;
        }
        CrashLog.Error($"[LaborPickViewModel.Build] illegal state: no InlineIcon for skill {skill}");
        return "";
    }

    private UITLaborPickPanel.ViewState Build()
    {
        // Emptied first, so that the early returns below leave no villagers behind that an index
        // could still reach.
        _roster = [];
        if (PendingCost is not { } cost)
        {
            ScheduleClose();
            return EmptyState();
        }
        if (ColonistManager.Existing is not { } villagers)
        {
            CrashLog.Error("[LaborPickViewModel.Build] illegal state: no ColonistManager");
            return EmptyState();
        }
        // With a minimum of 3, present villagers of levels 5 and 3 come first, then an absent one
        // of level 9, then a present one of level 2. Names settle ties by ordinal order, which
        // keeps equal rows steady between rebuilds.
        _roster =
        [
            .. villagers.UnlockedColonists
                .OrderByDescending(villager => IsEligible(villager, cost))
                .ThenByDescending(villager => LevelOf(villager, cost))
                .ThenBy(villager => villager.Fx.ShortName, StringComparer.Ordinal),
        ];
        var money = InlineIcon.MONEY.Icon;
        return EmptyState() with
        {
            Wanted = Translator.Get("labor_popup_title", $"{cost.MinLevel} {SkillTag(cost.Skill)}", $"{cost.DurationMinutes}"),
            Reward = Translator.Get("labor_popup_reward", $"{cost.FirstHalfReward}{money}", $"{cost.SecondHalfReward}{money}"),
            Candidates = [.. _roster.Select(villager => Describe(villager, cost))],
        };
    }

    /// <summary>
    /// Still carries the close and pick actions, so the panel can be closed even when there is
    /// nothing to list.
    /// </summary>
    private UITLaborPickPanel.ViewState EmptyState() => new("", _close, "", "", [], _pick);

    /// <summary>Closes a frame later: the first state is built while the panel is still being mounted.</summary>
    private void ScheduleClose()
    {
        // Build can run again before the next frame; this keeps it to one log entry and one close.
        if (_scheduledClose is not null)
        {
            return;
        }
        var cost = _npc?.quest?.Cost;
        CrashLog.Error(
            $"[LaborPickViewModel.Build] illegal state: NPC={_npc?.npcType} has no pending labor quest "
            + $"(cost={cost?.GetType().Name ?? "null"}, inProgress={cost is LaborQuestCostData { InProgress: true }})");
        _scheduledClose = Observable.NextFrame().Subscribe(_ => Close());
    }

    private void Close() => _ui?.CloseLaborPick();
}
