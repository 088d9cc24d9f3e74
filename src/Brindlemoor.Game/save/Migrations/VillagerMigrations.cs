/*
 * Converts the villagers of older saves: their experience, their English names and mood texts, and
 * the skins of former visitors. The work goes through Villagers and Looks, which query the
 * colonist manager anew on each use and are empty without one, so the conversions then do nothing.
 */
namespace Brindlemoor;

/// <summary>Brings the villagers of an older save up to date.</summary>
internal static class VillagerMigrations
{
    private const string NamePrefix = "name/";
    private const string FallbackNameKey = "name/human/0";

    public static IEnumerable<Colonist> Villagers =>
        ColonistManager.Existing?.RegisteredColonists.Where(villager => villager.Exists()) ?? [];

    public static IEnumerable<CharacterFX> Looks =>
        Villagers.Select(villager => villager.Owner.Get<CharacterFX>()).OfType<CharacterFX>();

    public static void ConvertXP()
    {
        foreach (var skill in Villagers.SelectMany(villager => villager.Owner.Get<ColonistSkill>()!.Skills.Values))
        {
            // Nothing in the number shows that it was doubled: a second run would take 40 to 80
            // and then 160. The caller's version check is what keeps it to old saves.
            skill.xp *= 2;
        }
    }

    /// <summary>Early saves held English texts where there are keys now.</summary>
    public static void ConvertStrings()
    {
        foreach (var looks in Looks)
        {
            ConvertName(looks);
        }
        foreach (var villager in Villagers)
        {
            ConvertMoodMods(villager.mood);
        }
    }

    public static void MigrateVisitorVillagerSkins()
    {
        // RestoreVisitorSkin does its work while being counted, so Count is needed to reach every
        // villager. Saving follows only if one of them reported a change.
        if (Looks.Count(looks => looks.RestoreVisitorSkin()) > 0)
        {
            AutoSaveManager.Current?.Save();
        }
    }

    private static void ConvertName(CharacterFX looks)
    {
        // The prefix marks a converted villager, so a name such as "name/human/3" is kept, and the
        // title with it.
        if (looks.NameKey.StartsWith(NamePrefix, StringComparison.Ordinal))
        {
            return;
        }
        // A name that has no key falls back to a fixed one, while a title may end up empty.
        looks.NameKey = Translator.GetKeyFromEnglish(looks.NameKey) ?? FallbackNameKey;
        looks.TitleKey = Translator.GetKeyFromEnglish(looks.TitleKey) ?? "";
        looks.UpdateNamePlate();
    }

    private static void ConvertMoodMods(ColonistMood mood)
    {
        var mods = mood.ActiveMods.Select(active => active.mod);
        // The filter is lazy and reads each DisplayName just before the loop body changes it. Mods
        // without a text are left as they are.
        foreach (var mod in mods.Where(mod => !string.IsNullOrEmpty(mod.DisplayName)))
        {
            if (mod.Furniture.Exists())
            {
                // Furniture mods need no lookup of their English text, since their keys come from
                // the mod's value and the furniture's data.
                mod.SnapshottedFurnitureMoodDescriptionKey = FurnitureManager.GetMoodDescriptionKey(mod.Value);
                mod.SnapshottedFurnitureNameKey = mod.SnapshottedFurnitureData?.title;
                mod.DisplayName = "furniture_mood";
            }
            else
            {
                mod.DisplayName = Translator.GetKeyFromEnglish(mod.DisplayName) ?? Translator.Get("mood_mod_unkown");
            }
        }
    }
}
