/*
 * Builds the row data for one visitor and handles clicks on the row and its quest. BuildVisitorRow
 * takes the mood and line from MoodAndLineOf, the progress text from TrackJoinProgress and the
 * quest from BuildQuestSection. Building has side effects: it fills the caches of small talk,
 * click actions and completed counts, and it may signal a completed quest. Row clicks arrive in
 * OnVisitorRowClicked, which unlocks the visitor, completes the quest or opens the labor picker,
 * in that order of preference.
 */
namespace Gromkin.UI;

public sealed partial class TradeSummaryViewModel
{
    /// <summary>The reward waits for the heart that flies to the visitor's join tracker.</summary>
    private const float JoinableRewardFlightDelaySeconds = VisitorSummaryRow.HeartFlightSeconds;

    /// <summary>
    /// The completed count seen at the last build. The first count for a type is just stored, so
    /// opening the panel signals nothing for earlier quests.
    /// </summary>
    private readonly Dictionary<VisitorType, int> _lastQuestsCompleted = [];
    private readonly Dictionary<NPC, string> _noQuestDialogCache = [];

    /// <summary>
    /// A visitor without data, or one that is not unlockable, gets its reward without delay.
    /// </summary>
    private static float RewardFlightDelayFor(Visitor visitor) =>
        visitor.Data is { IsUnlockable: true } ? JoinableRewardFlightDelaySeconds : 0;

    private VisitorSummaryRowData BuildVisitorRow(Visitor visitor)
    {
        var (emotion, dialog) = MoodAndLineOf(visitor.NPC);
        var face = visitor.Data?.NPCInfo?.GetFaceSprite(emotion);
        // Called for a locked visitor too, since it also records the completed count; the text
        // itself is dropped below until the visitor is unlocked.
        var joinProgress = TrackJoinProgress(visitor);
        var wanted = TrackManager.Target.UseVisitor;
        return new(
            Type: visitor.Type,
            Face: face,
            Name: $"{visitor.Name}, {visitor.Suffix}",
            Lock: new LockOverlayData(!visitor.IsUnlocked, "", IndicateUnlockable: true, OnClick: null),
            ShowPip: wanted != VisitorType.INVALID && wanted == visitor.Type,
            Quest: BuildQuestSection(visitor, face, dialog),
            JoinProgress: visitor.IsUnlocked ? joinProgress : null,
            JoinProgressIcon: UIConfig.GetHeartIcon(),
            OnClick: GetVisitorClick(visitor));
    }

    /// <summary>
    /// A current quest wins over the thanks for the last one, and small talk comes when there is
    /// neither.
    /// </summary>
    private (NPCEmotion Emotion, string? Dialog) MoodAndLineOf(NPC? npc)
    {
        if (npc is null)
        {
            return (NPCEmotion.Neutral, "");
        }
        if (npc.quest is { } quest)
        {
            // Forgetting the kept line here makes the small talk after this quest a new draw.
            _noQuestDialogCache.Remove(npc);
            return (quest.PreCompleteEmotion, quest.CurrentDialog);
        }
        if (!string.IsNullOrEmpty(npc.LastCompletedDialog))
        {
            return (NPCEmotion.Happy, npc.LastCompletedDialog);
        }
        // Small talk is drawn at random, so it is kept until the next quest rather than retyped at every change.
        if (!_noQuestDialogCache.TryGetValue(npc, out var smallTalk))
        {
            _noQuestDialogCache[npc] = smallTalk = npc.GetNoQuestDialog();
        }
        return (NPCEmotion.Neutral, smallTalk);
    }

    /// <summary>How near a visitor is to joining, as text. Also signals a quest completed since the last call.</summary>
    private string? TrackJoinProgress(Visitor visitor)
    {
        // Matches only when progress is known and the number needed is above zero; otherwise the
        // tracker gets no text and the count below stays untouched.
        if (VisitorManager.Existing?.GetJoinProgress(visitor) is not (var done, > 0 and var needed))
        {
            return null;
        }
        if (TutorialManager.Existing is { } tutorials)
        {
            var completed = tutorials.PlayerStatistics.GetVisitorQuestsCompleted(visitor.Type);
            // With 3 stored and 4 completed, this signals once and stores 4, so the next rebuild
            // compares 4 with 4 and stays silent. A jump from 3 to 5 also gives one signal.
            if (_lastQuestsCompleted.TryGetValue(visitor.Type, out var before) && before < completed)
            {
                _visitorQuestCompleted.OnNext(visitor.Type);
            }
            _lastQuestsCompleted[visitor.Type] = completed;
        }
        return $"{done}/{needed}";
    }

    private QuestSectionData BuildQuestSection(Visitor visitor, Sprite? face, string? dialog)
    {
        var npc = visitor.NPC;
        var section = QuestTerms.Of(npc?.quest, npc is null ? null : GetLaborPicker(npc)) with
        {
            Npc = new TraderRowData(face, IsColonistIcon: true, visitor.Name, visitor.Suffix, Wealth: null),
            Dialog = dialog,
            OnComplete = npc is null ? null : GetQuestComplete(npc, visitor),
        };
        // A reward of joining the village is shown as one villager icon without a quantity,
        // described with the visitor's name.
        if (npc?.quest?.Reward is JoinVillageQuestRewardData)
        {
            section.RewardItem = new InventoryItemData(new FramedItemData(UIConfig.GetNewVillagerIcon(), 0), 1);
            section.HideRewardQuantity = true;
            section.RewardDescription = Translator.Get("join_reward_desc", visitor.Name);
        }
        return section;
    }

    /// <summary>
    /// The lock is checked first, so a click on a locked visitor only unlocks and never pays for a
    /// quest. If the quest can't be completed yet, a labor cost that is not in progress opens the
    /// picker; anything else does nothing.
    /// </summary>
    private void OnVisitorRowClicked(Visitor visitor, Vector2? rewardSourceScreenPos)
    {
        var quest = visitor.NPC?.quest;
        if (!visitor.IsUnlocked)
        {
            _visitors.UnlockVisitor(visitor);
        }
        else if (quest is not null && quest.CanBeCompleted())
        {
            SoundManager.Click();
            CompleteQuest(visitor, rewardSourceScreenPos);
        }
        else if (quest?.Cost is LaborQuestCostData { InProgress: false } && visitor.NPC is { } npc)
        {
            // GetLaborPicker returns the action, and the second pair of brackets runs it at once.
            GetLaborPicker(npc)();
        }
    }

    private Action<Vector2?> GetVisitorClick(Visitor visitor) => _visitorClicks.TryGetValue(visitor, out var click)
        ? click
        : _visitorClicks[visitor] = point => OnVisitorRowClicked(visitor, point);

    /// <summary>The delay is the visitor's when the action is made.</summary>
    private Action<Vector2?> GetQuestComplete(NPC npc, Visitor visitor)
    {
        if (!_questCompletes.TryGetValue(npc, out var complete))
        {
            var delay = RewardFlightDelayFor(visitor);
            _questCompletes[npc] = complete = point => _traders.CompleteNPCQuest(npc, point, delay);
        }
        return complete;
    }

    private Action GetLaborPicker(NPC npc) => _laborPickers.TryGetValue(npc, out var pick)
        ? pick
        : _laborPickers[npc] = () => _uiStateManager.OpenLaborPick(npc);

    /// <summary>
    /// Works out the delay at the click, whereas the cached action of GetQuestComplete keeps the
    /// one it was made with.
    /// </summary>
    private void CompleteQuest(Visitor visitor, Vector2? rewardSourceScreenPos) =>
        _traders.CompleteNPCQuest(visitor.NPC, rewardSourceScreenPos, RewardFlightDelayFor(visitor));
}
