namespace Brindlemoor.Tests;

public class DialogKeyTests
{
    private static readonly string[] Announcers = ["book_seller", "goods_buyer", "goods_seller", "pet_seller", "visitor"];

    [Fact]
    public void EveryLineThatAGiverCanSayHasAText()
    {
        using var game = TestGame.WithStockpile();
        var data = GameData.Get();
        var keys = new List<string>();
        foreach (var row in NPCData.DataList)
        {
            var giver = row.titleKey;
            keys.AddRange([giver, $"{giver}/name", $"{giver}/more_quests_tomorrow"]);
            keys.AddRange(Enumerable.Range(0, row.numberOfNoQuestDialogs).Select(line => $"{giver}/no_quest_dialog/{line}"));
            foreach (var (npcKey, suffix, isLabor) in row.questGenerator?.AllDialogKeys(data) ?? [])
            {
                keys.AddRange(Families(isLabor).Select(family => Quest.DialogKey(npcKey, family, suffix)));
            }
            var chain = QuestScript.GetChain(row.npcType);
            foreach (var step in chain?.entries ?? [])
            {
                var (npcKey, suffix) = step.IsJoin
                    ? (null, "join_" + giver)
                    : (row.questGenerator?.NpcDialogKey, string.IsNullOrEmpty(step.pin) ? null : row.questGenerator?.PinDialogSuffix(step.pin));
                if (suffix is not null)
                {
                    keys.AddRange(Families(false).Select(family => Quest.DialogKey(npcKey, family, suffix)));
                }
            }
        }
        keys.AddRange(Announcers.Select(giver => $"quest/start_dialog/{giver}"));

        Assert.DoesNotContain(keys.Distinct(), key => Host.Current.Strings.Get(key) == key);
    }

    private static string[] Families(bool isLabor) => isLabor
        ? [Quest.DialogFamily, Quest.CompletedDialogFamily, Quest.AwayDialogFamily]
        : [Quest.DialogFamily, Quest.CompletedDialogFamily];
}
