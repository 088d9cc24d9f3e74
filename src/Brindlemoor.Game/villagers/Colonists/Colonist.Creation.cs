/*
 * Builds new villagers. The shorter overloads fill in defaults and pass on to the last one, which
 * instantiates the template, sets its data, registers the villager and only then begins its life
 * with looks, wishes, mood and skills.
 */
namespace Steadfold;

public partial class Colonist
{
    private static readonly AttributeType[] BodilyNeeds =
        [AttributeType.Thirst, AttributeType.Smoke, AttributeType.Energy, AttributeType.Hunger];

    public static Colonist Create(
        ColonistData data, RaceType race, Vector3 position, bool isUnlocked = true, ColonistOverrides? overrides = null) =>
        Create(data, race, position, data.GetTemplate(null).Prototype.Transform.Rotation, isUnlocked, overrides);

    public static Colonist Create(
        ColonistData data, RaceType race, Vector3 position, Quaternion rotation, bool isUnlocked,
        ColonistOverrides? overrides = null) =>
        Create(data, race, null, position, rotation, isUnlocked, overrides);

    /// <summary>
    /// Gives null when the group's random pick is not a villager.
    /// </summary>
    public static Colonist? Create(
        CraftGroupData group, RaceType race, Vector3 position, Quaternion rotation, bool isUnlocked) =>
        group.GetRandomData() is ColonistData data ? Create(data, race, position, rotation, isUnlocked) : null;

    /// <summary>Makes a villager, and the companion that its race brings along.</summary>
    public static Colonist Create(
        ColonistData data, RaceType race, ColonistSkinData? skin, Vector3 position, Quaternion rotation,
        bool isUnlocked, ColonistOverrides? overrides = null)
    {
        var colonist = data.GetTemplate(skin).Instantiate(position, rotation).Require<Colonist>();
        colonist.data = data;
        colonist.WasUnlocked = isUnlocked;
        // Must come before BeginLife, which derives a number for the skills from the count of
        // registered villagers.
        ColonistManager.Instance.RegisterColonist(colonist);
        colonist.BeginLife(race, overrides);

        var companion = colonist.character.Race.AlsoSpawnsRace;
        if (companion != default)
        {
            // The companion shares data, skin and place but gets no overrides. Its own race is
            // checked for a companion in turn, so a chain of races must not lead back to itself.
            Create(data, companion, skin, position, rotation, isUnlocked: false);
        }
        return colonist;
    }

    private void BeginLife(RaceType race, ColonistOverrides? overrides)
    {
        foreach (var mod in GameData.Get().MoodConfig.StartingMoodMods)
        {
            mood.AddMod(mod.ToMoodMod(), skipThoughts: true);
        }
        character.Create(race, overrides);
        Wish.Create();
        mood.Create();
        Skills.OnCreate(this, ColonistManager.ColonistCount() - 1, overrides);
        // For a villager without mood the starting mods added above are taken away again, and its
        // bodily needs are filled.
        if (!HasMood)
        {
            mood.RemoveAllMods();
            Array.ForEach(BodilyNeeds, attributes.FillAttribute);
        }
        // Comes last, so that the mood reflects the mods as they finally stand.
        mood.InstantlyUpdate();
    }
}
