/*
 * Compares the dialog keys that givers can use with the game's texts. The first test gathers keys
 * from the NPC rows, their generators, their chain steps and the announcers, and looks them all up
 * at the end. The second builds the thanks for a given item and searches them for a word that
 * would not fit. Both rely on a lookup returning the key itself when there is no text.
 */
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
            // A row without a generator adds no keys here, but its chain below is still read.
            foreach (var (npcKey, suffix, isLabor) in row.questGenerator?.AllDialogKeys(data) ?? [])
            {
                keys.AddRange(Families(isLabor).Select(family => Quest.DialogKey(npcKey, family, suffix)));
            }
            var chain = QuestScript.GetChain(row.npcType);
            foreach (var step in chain?.entries ?? [])
            {
                // A join step has no NPC part in its key and a suffix such as "join_chef". A
                // pinned step gets its suffix from the generator, and a step with neither leaves
                // the suffix null and adds nothing.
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

    // Moss takes any of his lines for any cooked good, beer among them; the sister thanks for planks with her
    // first line, and for money when she has nothing to ask.
    [Theory]
    [InlineData(NPCType.WildMan, nameof(ItemDataId.beer), "food")]
    [InlineData(NPCType.Sister, nameof(ItemDataId.plank), "sneeze")]
    [InlineData(NPCType.Sister, "money", "sneeze")]
    public void AGiversThanksFitWhatItWasGiven(NPCType giver, string given, string unfitting)
    {
        using var game = TestGame.WithStockpile();
        var generator = NPCData.DataList.Single(row => row.npcType == giver).questGenerator!;
        // The sister's line follows from the item, so one suffix is enough. Other generators may
        // pair any of their lines with the item, so each is tried.
        var suffixes = generator is SisterQuestGenerator
            ? [SisterQuestGenerator.DialogSuffixForItem(given)]
            : generator.DialogSuffixes(GameData.Get()).ToArray();

        foreach (var suffix in suffixes)
        {
            var thanks = new Quest(new ItemQuestCostData(given, 5), null, suffix).CompletedDialog;
            // Without a text the search below would run over a bare key and pass for the wrong
            // reason.
            Assert.NotEqual(Quest.DialogKey(null, Quest.CompletedDialogFamily, suffix), thanks);
            Assert.DoesNotContain(unfitting, thanks, StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>
    /// Away lines are asked for labor alone, the quests that send a villager off.
    /// </summary>
    private static string[] Families(bool isLabor) => isLabor
        ? [Quest.DialogFamily, Quest.CompletedDialogFamily, Quest.AwayDialogFamily]
        : [Quest.DialogFamily, Quest.CompletedDialogFamily];
}
