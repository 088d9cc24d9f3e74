/*
 * Works out the comforts of a piece of furniture and folds them into totals, description keys and
 * a single display line. GetComfortMods builds a list in which each entry has a value and a
 * maximum, and the total and maximum methods reduce that list in different ways.
 * PackageToSingleMod works later in the chain, on modifiers already active on a villager, and uses
 * the same thresholds for its description. These methods are static and keep no state between
 * calls.
 */
namespace Brindlemoor;

/// <summary>The rules of comfort: what a piece of furniture gains and loses from the room that it stands in.</summary>
public partial class FurnitureManager : SceneSingleton<FurnitureManager>
{
    public const float OUTDOOR_MOOD = -3;
    public const float SOLITARY_MOOD = 3;
    public const string FurnitureMoodKey = "furniture_mood";

    public static string OutdoorsMoodDescriptionText => Translator.Get("outdoors");
    public static string IndoorsMoodDescriptionText => Translator.Get("indoors");

    public static ComfortMod SolitaryComfortMod =>
        new(ComfortModType.SOLITARY, SOLITARY_MOOD, Translator.Get("only_furniture_in_room"), SOLITARY_MOOD, HideIfZero: true);

    public static List<ComfortMod> GetComfortMods(
        ConstructionData data,
        Room? room,
        ComfortMod? shareMod = null,
        GroupData? sharingGroup = null,
        bool dislikesNoise = false,
        Quality? effectiveQuality = null)
    {
        // A room that is not enclosed is treated as no room at all, so its decorations, space and
        // furniture count for nothing and the outdoor penalty applies.
        room = room is { Enclosed: true } ? room : null;
        var quality = effectiveQuality ?? data.GetQuality();
        // Becomes the maximum of the QUALITY entry while its value stays at the present quality,
        // so GetMaxMood includes the next upgrade once that is unlocked.
        var qualityInReach = data.UpgradeUnlocked() ? data.upgrades[0].GetQuality() : quality;
        List<ComfortMod> mods =
        [
            new(ComfortModType.DECORATION, room?.GetComfortFromDecorations() ?? 0, Translator.Get("decorations"),
                quality.MaxDecoMood, DisplayMax: true),
            new(ComfortModType.SPACE, SpaceComfort(data, room, quality),
                $"({Translator.Get("open_area_x", FormattableString.Invariant($"{room?.Space ?? 0}"))})",
                quality.MaxSpaceMood, DisplayMax: true),
            new(ComfortModType.QUALITY, quality.FurnitureBonusMood, Translator.Get("quality"),
                qualityInReach.FurnitureBonusMood, DisplayOutdoors: true, HideIfZero: true),
            SolitaryComfortMod with { Value = room?.Furnitures.Count == 1 ? SOLITARY_MOOD : 0 },
            new(ComfortModType.OUTDOORS, room is null ? OUTDOOR_MOOD : 0,
                room is null ? OutdoorsMoodDescriptionText : IndoorsMoodDescriptionText, 0, DisplayIndoors: false, DisplayOutdoors: true),
        ];
        if (room is not null)
        {
            mods.Add(room.GetComfortFromNoise(dislikesNoise, data));
        }
        if (shareMod is { DisplayName.Length: > 0 } share && sharingGroup is not null)
        {
            // The count takes in this piece too if it is in the room and the group, so 2 can mean
            // one other. Without a room the count is null, the comparison is false and the entry
            // takes its maximum.
            var sharers = room?.Furnitures.Count(other => other.Construction.data.HasGroup(sharingGroup));
            mods.Add(sharers > 1 ? share : share with { Value = share.Max });
        }
        return mods;
    }

    /// <summary>
    /// Each entry is capped before summing, so a surplus in one cannot make up for another: 9 with
    /// a maximum of 5 counts as 5. Penalties pass through, as -3 with a maximum of 0 stays -3.
    /// </summary>
    public static float GetTotalMoodValue(List<ComfortMod> mods) => mods.Sum(mod => MathF.Min(mod.Value, mod.Max));

    public static float GetMaxMood(List<ComfortMod> mods) => mods.Sum(mod => mod.Max);

    /// <summary>
    /// Passing no room still gives the maxima that come from quality, but leaves out the noise
    /// entry, which needs a room.
    /// </summary>
    public static float GetMaxMood(ConstructionData data) => GetMaxMood(GetComfortMods(data, null));

    /// <summary>The most that the furniture can give without being upgraded.</summary>
    public static float GetMaxDisplayMood(List<ComfortMod> mods) =>
        mods.Sum(mod => mod.Type == ComfortModType.QUALITY ? mod.Value : mod.Max);

    /// <summary>
    /// Unlike GetMaxMood, this leaves out the solitary bonus and any upgrade in reach.
    /// </summary>
    public static float GetMaxMoodForQuality(Quality quality) => quality.MaxDecoMood + quality.MaxSpaceMood + quality.FurnitureBonusMood;

    /// <summary>
    /// The bounds are exclusive: exactly 15 is "extremely_comfortable" and exactly 0 is
    /// "uncomfortable".
    /// </summary>
    public static string GetMoodDescriptionKey(float mood) => mood switch
    {
        > 15 => "luxurious",
        > 12 => "extremely_comfortable",
        > 8 => "very_comfortable",
        > 3 => "comfortable",
        > 0 => "fine",
        _ => "uncomfortable",
    };

    /// <summary>Folds a group's comfort modifiers into the one line that the villager's panel shows.</summary>
    public static ActiveMoodMod PackageToSingleMod(IReadOnlyList<ActiveMoodMod> activeMods)
    {
        // One pass, as the villager panel folds these on every frame. The sum is kept in double precision and
        // rounded once, and each of the others is the last of the comforts that has one.
        var sum = 0.0;
        var group = MoodModGroup.NONE;
        Furniture? furniture = null;
        string? name = null;
        for (var i = 0; i < activeMods.Count; i++)
        {
            var mod = activeMods[i].mod;
            // A furniture group may also hold a modifier that is no comfort; it must not add to
            // the furniture's total.
            if (mod.ComfortModType == ComfortModType.INVALID)
            {
                continue;
            }
            sum += mod.CappedValue;
            group = mod.Group;
            // A piece that no longer exists is not passed on, but the name snapshot below is kept
            // apart from it and can still name the line.
            if (mod.Furniture is { } cause && cause.Exists())
            {
                furniture = cause;
            }
            if (!string.IsNullOrEmpty(mod.SnapshottedFurnitureNameKey))
            {
                name = mod.SnapshottedFurnitureNameKey;
            }
        }
        var mood = (float)sum;
        return new(new MoodMod(
            FurnitureMoodKey, group, mood, furniture, furnitureNameOverride: name,
            furnitureMoodDescriptionOverride: GetMoodDescriptionKey(mood)));
    }

    private static float SpaceComfort(ConstructionData data, Room? room, Quality quality)
    {
        var mood = room is null ? 0 : SpaceMood.GetMoodFromRoom(room);
        // Only a positive mood is scaled, so the multiplier cannot deepen a penalty. A space of 8
        // gives 3, which a multiplier of 2 makes 6 before the cap; a space of 0 gives -1 whatever
        // the multiplier.
        return MathF.Min(mood > 0 ? mood * data.SpaceMoodMultiplier : mood, quality.MaxSpaceMood);
    }
}
