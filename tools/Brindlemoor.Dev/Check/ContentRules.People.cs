/*
 * Tests that the tables the interface looks things up in have an entry for each race, skill and
 * season, and that pets, books and colours keep their limits. CheckPeople takes nearly all of this
 * from the first GameData and stops after one finding if there is none. Most loops run over an
 * enum's values without its empty member, so a value added to the enum is asked for at once.
 */
namespace Brindlemoor.Dev;

// The races and their looks, the pets, the books and the tables that the interface counts on.
public sealed partial class ContentRules
{
    private const int LeastSkins = 6;
    private const int MostPetVariants = 4;
    /// <summary>
    /// Equals the highest tier allowed for goods, since tiers count from 1. The two constants must
    /// change together.
    /// </summary>
    private const int TierCount = 7;

    // A cheaper book brings no gift for the first one.
    private const int LeastBookValue = 12;

    private void CheckPeople()
    {
        if (All<GameData>().FirstOrDefault() is not { } data)
        {
            Report("GameResources", "there is no GameData");
            return;
        }
        foreach (var race in Enum.GetValues<RaceType>().Where(race => race != RaceType.Invalid))
        {
            // The tests below read the looks, so a race without them is reported once and skipped.
            if (!data.RaceFX.TryGetValue(race, out var looks))
            {
                Report(data, $"the race {race} has no looks in RaceFX");
                continue;
            }
            if (looks.CommonerSprites.Count < LeastSkins)
            {
                Report(looks, $"{race} has {looks.CommonerSprites.Count} skins, and needs at least {LeastSkins}");
            }
            // An empty list switches the titled skins off for a race, as the loop below then has
            // nothing to ask for. A race not named here needs two titles.
            TitleType[] titles = race switch
            {
                RaceType.Undead => [],
                RaceType.Human => [TitleType.Penultimate, TitleType.Ultimate, TitleType.Suprise],
                _ => [TitleType.Penultimate, TitleType.Ultimate],
            };
            foreach (var title in titles.Where(title => !looks.Titles.ContainsKey(title)))
            {
                Report(looks, $"{race} needs a titled skin for {title}");
            }
        }

        var pets = All<PetData>();
        foreach (var pet in pets.Where(pet => pet.Variants.Count is 0 or > MostPetVariants))
        {
            Report(pet, $"the pet '{pet.Name}' has {pet.Variants.Count} variants, and needs 1 to {MostPetVariants}");
        }
        // The count also guards pets[0] below: with no pets there is no record to report, and the
        // rule is passed over.
        if (pets.Count > 0 && !pets.Exists(pet => pet.PetPurchaseUnlockCount == 0))
        {
            Report(pets[0], "no pet is open from the start: one needs a petPurchaseUnlockCount of 0");
        }

        // One book for each skill is enough, and two books for the same skill pass.
        foreach (var skill in Enum.GetValues<SkillType>().Where(skill => skill != SkillType.None))
        {
            if (!data.SkillBooks.Values.Contains(skill))
            {
                Report(data, $"there is no skill book for {skill}");
            }
        }
        // A value of exactly 12 passes, and 11 is reported.
        foreach (var book in data.SkillBooks.Keys.Where(book => book.TradeValueOverride < LeastBookValue))
        {
            Report(book, $"the book '{book.id}' needs a tradeValueOverride of {LeastBookValue} or more");
        }

        if (data.UIConfig is { } ui && (ui.TierColors.Count != TierCount || ui.FadedTierColors.Count != TierCount))
        {
            Report(ui, $"there must be {TierCount} tier colours and {TierCount} faded ones");
        }
        foreach (var season in Enum.GetValues<SeasonType>().Where(season => season != SeasonType.Invalid && !data.SeasonDataReferences.ContainsKey(season)))
        {
            Report(data, $"the season {season} has no SeasonDataReferences");
        }
    }
}
