/*
 * Keeps the village's stock of skill books and turns plain experience into boosted experience
 * while a book lasts. AddBook fills BookInventory and opens a book at once if none of that skill
 * is open; Skill.AddHours then calls GetBookModifiedXP, which opens the next book when needed,
 * wears it down and returns the larger amount. An open book lives in BookProgress and no longer
 * counts in BookInventory. A repeating timer also ends villagers' book wishes once such a book is
 * owned.
 */
namespace Brindlemoor;

/// <summary>The village's books. One of each skill lies open, and triples the learning of all who share it.</summary>
[Saved(nameof(BookInventory), nameof(BookProgress))]
public class BookManager : SceneSingleton<BookManager>, ISave
{
    public const float BookXPMultiplier = 3;
    public const float BookDurationForOneColonist = 1260;
    public const string XpGainNotification = "book_speed";

    /// <summary>Unopened books; a skill without any has no entry.</summary>
    public OrderedDictionary<SkillType, int> BookInventory = [];

    /// <summary>What is left of each open book, from 1 down to 0.</summary>
    public OrderedDictionary<SkillType, float> BookProgress = [];

    /// <summary>
    /// Grows with the current game speed, so the same experience wears a book less when the game
    /// runs faster.
    /// </summary>
    public static float BookTotalBaseXP =>
        TheGame.Get().GetGameHoursPerSecond() * Skill.BASE_XP_PER_GAME_HOUR * BookDurationForOneColonist;

    public static float BookTotalBaseXPAtBaseSpeed =>
        TheGame.Get().BaseGameHoursPerSecond * Skill.BASE_XP_PER_GAME_HOUR * BookDurationForOneColonist;

    public static bool CanColonistUseBook(Colonist colonist, SkillType skillType) =>
        CanColonistAtSkillLevelUseBook(colonist, colonist.Skills.GetSkillLevel(skillType));

    public static bool CanColonistAtSkillLevelUseBook(Colonist colonist, int level) =>
        colonist.character.Race.UsesPassionsAndBooks && level < Skill.MAX_LEVEL;

    public void AddBook(SkillType skillType, int amount)
    {
        var held = BookInventory.GetValueOrDefault(skillType);
        // Only a stock that was empty is announced, even if a book of the skill is already open.
        if (held <= 0 && amount > 0)
        {
            UIManager.Instance.BigNotification(
                Translator.Get(XpGainNotification, $"{(int)BookXPMultiplier}", Skill.SkillDatas[skillType].nameNoun));
        }
        SetHeld(skillType, held + amount);
        TryStartBook(skillType);
    }

    public void TryStartBook(SkillType skillType)
    {
        // The order matters: TryAdd runs only when a book is held, and it fails if one is open, so
        // no book is taken without being opened. Adding two books with none open leaves one open
        // at 1 and one held.
        if (BookInventory.TryGetValue(skillType, out var held) && BookProgress.TryAdd(skillType, 1))
        {
            SetHeld(skillType, held - 1);
        }
    }

    /// <summary>Wears the open book down, and tells whether there was one.</summary>
    public bool TryProgressBook(SkillType skillType, float xp, int tier)
    {
        if (!BookProgress.TryGetValue(skillType, out var left))
        {
            return false;
        }
        // At speed 0 both are zero, and their quotient would leave a book that never ends.
        var wear = xp == 0 ? 0 : xp * BookXPMultiplier * Tier.Get(tier).GetBookConsumptionMultiplier() / BookTotalBaseXP;
        BookProgress[skillType] = left - wear;
        // A book at exactly 0 stays open until the next wear takes it below. The work that
        // finishes a book still gets the full bonus, since the result is true either way.
        if (left - wear < 0)
        {
            BookProgress.Remove(skillType);
        }
        return true;
    }

    /// <summary>
    /// Takes experience before the book bonus. With a book, 100 becomes 300 and the wear is
    /// reckoned from 300; a villager who can't use books gets 100 back and wears nothing.
    /// </summary>
    public float GetBookModifiedXP(Colonist colonist, SkillType skillType, float xp, int tier)
    {
        if (!CanColonistUseBook(colonist, skillType))
        {
            return xp;
        }
        TryStartBook(skillType);
        return TryProgressBook(skillType, xp, tier) ? xp * BookXPMultiplier : xp;
    }

    public float GetBookMultiplier(Colonist colonist, SkillType skillType, int level) =>
        CanColonistAtSkillLevelUseBook(colonist, level) && BookProgress.ContainsKey(skillType) ? BookXPMultiplier : 1;

    public int GetBookAmount(SkillType skillType) =>
        BookInventory.GetValueOrDefault(skillType) + (BookProgress.ContainsKey(skillType) ? 1 : 0);

    public float GetBookProgress(SkillType skillType) => BookProgress.GetValueOrDefault(skillType);

    protected override void OnStart() => Owner.Add<GameTimer>().Construct(EndGrantedBookWishes, 1, repeating: true);

    private static void EndGrantedBookWishes()
    {
        foreach (var villager in ColonistManager.Instance.RegisteredColonists)
        {
            if (villager.Wish.Wish is BookWish wish && wish.IsReadyToBeFufilled())
            {
                villager.Wish.FufillWish(successful: true);
            }
        }
    }

    /// <summary>
    /// Dropping the entry at zero keeps the rule that TryStartBook relies on: a key in
    /// BookInventory means at least one book.
    /// </summary>
    private void SetHeld(SkillType skillType, int count)
    {
        if (count > 0)
        {
            BookInventory[skillType] = count;
        }
        else
        {
            BookInventory.Remove(skillType);
        }
    }
}
