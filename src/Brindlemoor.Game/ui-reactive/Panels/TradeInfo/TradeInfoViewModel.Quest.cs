/*
 * Builds the quest part of the panel for traders with and without a quest. QuestTerms supplies the
 * cost and reward, and this code adds the trader's face, words and actions. What is said without a
 * quest is sampled once and kept in _noQuestDialog, because sampling uses up the stored thanks.
 */
using Trader = Brindlemoor.Trader;

namespace Gromkin.UI;

public sealed partial class TradeInfoViewModel
{
    private QuestSectionData BuildQuestSection(Trader trader, int? wealth)
    {
        var quest = _npc?.quest;
        // Forgets the earlier words and the happy face, so that the next time without a quest
        // samples afresh.
        if (quest is not null)
        {
            _noQuestDialog = null;
            _showPostCompleteFace = false;
            _traderManager.SetCompletionDialogVisible(trader, false);
        }
        var dialog = quest is null ? _noQuestDialog ??= SampleNoQuestDialog(trader) : quest.CurrentDialog;
        // Must follow the dialog, since sampling it may set the flag that is read here.
        var emotion = quest?.PreCompleteEmotion ?? (_showPostCompleteFace ? NPCEmotion.Happy : NPCEmotion.Neutral);
        var portrait = trader.Data?.NPCInfo?.GetFaceSprite(emotion) ?? trader.Skin;
        var section = QuestTerms.Of(quest, _openLaborPicker) with
        {
            Npc = new TraderRowData(portrait, IsColonistIcon: true, trader.Name, trader.Data?.Suffix, wealth),
            Dialog = dialog,
            OnComplete = _completeQuest,
            SectionIsCompleteButton = true,
        };
        if (quest?.Reward is AllBooksQuestRewardData books)
        {
            // Replaces the tier 0 icon from QuestTerms with the tier of the first book, or 0 if no
            // such item is found.
            section.RewardItem = QuestTerms.AllBooks(books, ItemData.Get(books.BookIds.FirstOrDefault())?.Tier ?? 0);
        }
        return section;
    }

    /// <summary>The thanks for a finished quest, which are said only once, or else some small talk.</summary>
    private string SampleNoQuestDialog(Trader trader)
    {
        if (_npc is not { LastCompletedDialog: { Length: > 0 } thanks })
        {
            return _npc?.GetNoQuestDialog() ?? "";
        }
        // Cleared on reading, so reopening the panel gives small talk instead of the same thanks.
        _npc.LastCompletedDialog = null;
        _showPostCompleteFace = true;
        _traderManager.SetCompletionDialogVisible(trader, true);
        return thanks;
    }
}
