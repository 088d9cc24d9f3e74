namespace Brindlemoor;

/// <summary>A trader's or visitor's side as a quest giver: its one quest, its counters and its place in its chain.</summary>
[Saved(
    nameof(quest), nameof(npcType), nameof(questsCompletedToday), nameof(numberOfDaysWithCompletedQuest),
    nameof(previouslyRequestedItems), nameof(visitsToday), nameof(gameSecondsWithoutQuest),
    nameof(playSecondsWithoutQuest), nameof(chainQuestIndex), nameof(previouslyRequestedSkill),
    nameof(chainLastCompletedId), nameof(chainProgressTempo))]
public sealed class NPC
{
    private const float MentionTomorrowChance = 0.5f;

    public Quest? quest;
    public NPCType npcType;
    public int questsCompletedToday;
    public int numberOfDaysWithCompletedQuest;

    /// <summary>The ids of the items last handed over, oldest first.</summary>
    public List<string> previouslyRequestedItems = [];

    /// <summary>The <see cref="SkillType"/> of the last labor quest built for this giver, or -1.</summary>
    public int previouslyRequestedSkill = -1;

    public string? LastCompletedDialog;
    public int visitsToday;
    public float gameSecondsWithoutQuest;
    public float playSecondsWithoutQuest;

    /// <summary>How far the blacksmith has come in his round of items.</summary>
    public int chainQuestIndex;

    /// <summary>The last completed step of the authored chain; empty before the first.</summary>
    public string chainLastCompletedId = "";

    /// <summary>Tempo seconds gathered toward the next step.</summary>
    public float chainProgressTempo;

    public NPC()
    {
    }

    public NPC(NPCType npcType) => this.npcType = npcType;

    public event Action<NPC, Quest?>? OnQuestChanged;

    public Quest? Quest
    {
        get => quest;
        set
        {
            quest = value;
            OnQuestChanged?.Invoke(this, value);
        }
    }

    public NPCData? NPCData => NPCData.GetData(npcType);

    public bool hasCompletedQuestToday => questsCompletedToday > 0;

    public bool HasVillagerWorkingForThem => quest?.Cost is LaborQuestCostData { InProgress: true };

    internal QuestGenerator? Generator => NPCData?.questGenerator;

    internal QuestChainData? Chain => QuestScript.GetChain(npcType);

    /// <summary>What the giver says while it has no quest.</summary>
    public string GetNoQuestDialog()
    {
        if (NPCData is not { } data)
        {
            return "";
        }
        var playDay = Village.PlayDay;
        var mentionsTomorrow = ForecastChain(playDay) switch
        {
            QuestChainRunner.ChainForecast.DoneUntilTomorrow => true,
            QuestChainRunner.ChainForecast.NoChain or QuestChainRunner.ChainForecast.Exhausted =>
                Generator?.CanHaveMoreQuestsToday(this) == false && Chance.Value < MentionTomorrowChance,
            _ => false,
        };
        return mentionsTomorrow ? data.MoreQuestsTomorrowDialog : data.GetNoQuestDialog(playDay);
    }

    /// <summary>Clears the quest and does all the counting that its completion calls for.</summary>
    public void OnQuestCompleted()
    {
        var joined = quest?.Reward is JoinVillageQuestRewardData;
        if (quest?.Cost is ItemQuestCostData cost)
        {
            RememberRequest(cost.ItemID);
        }
        if (Generator is BlacksmithQuestGenerator)
        {
            chainQuestIndex++;
        }
        QuestChainRunner.OnQuestCompleted(this);

        LastCompletedDialog = quest?.CompletedDialog;
        Quest = null;
        TraderManager.Instance.OnTrade();
        CountVisitorQuest(joined);

        if (!hasCompletedQuestToday)
        {
            numberOfDaysWithCompletedQuest++;
        }
        questsCompletedToday++;
        CountTraderQuest();
    }

    internal QuestEntry? NextChainEntry(int playDay) => QuestChainRunner.NextEntry(Chain, chainLastCompletedId, playDay);

    /// <summary>What the chain holds once the giver is free.</summary>
    internal QuestChainRunner.ChainForecast ForecastChain(int playDay)
    {
        return QuestChainRunner.Forecast(Chain, chainLastCompletedId, playDay, questLive: false);
    }

    /// <summary>The hint by which a speaker announces this giver's present quest. It lapses with that quest.</summary>
    internal Dialog AnnounceQuest(string textKey, TrackTarget target, NPC speaker)
    {
        var announced = quest;
        return new Dialog(
            textKey,
            () => target,
            priority: 1,
            readyToAppear: () => quest == announced,
            showCloseButton: true,
            closeOnTrack: true,
            npcSpeaker: speaker,
            removeWhenClosed: true);
    }

    private void RememberRequest(string itemId)
    {
        previouslyRequestedItems.Add(itemId);
        var forgotten = previouslyRequestedItems.Count - GoodsBuyerQuestGenerator.allowRepeatItemAfterQuestsCompleted;
        previouslyRequestedItems.RemoveRange(0, Math.Max(forgotten, 0));
    }

    private void CountVisitorQuest(bool joined)
    {
        if (VisitorManager.Existing is { } manager && manager.VisitorsList.Find(each => each.NPC == this) is { } visitor)
        {
            manager.OnVisitorQuestCompleted(visitor);
            if (!joined)
            {
                TutorialManager.Existing?.PlayerStatistics.IncrementVisitorQuestCompleted(visitor.Type);
            }
        }
    }

    private void CountTraderQuest()
    {
        switch (TraderData.GetTraderType(npcType))
        {
            case TraderType.BOOK_SELLER:
                TutorialManager.Existing?.PlayerStatistics.BookSellerQuestsCompleted += 1;
                break;
            case TraderType.GOODS_BUYER:
                TutorialManager.Existing?.PlayerStatistics.GoodsBuyerQuestsCompleted += 1;
                break;
            case TraderType.GOODS_SELLER:
                TutorialManager.Existing?.PlayerStatistics.GoodsSellerQuestsCompleted += 1;
                break;
        }
    }
}
