/*
 * Builds an index from sprite name to sprite on the first lookup that finds the game data present,
 * and keeps it until the statics are reset. Before that Find returns null and stores nothing, so a
 * later call can still build it.
 */
namespace Brindlemoor;

/// <summary>Finds a villager's sprite by the skin name that its save holds.</summary>
public static class ColonistSkins
{
    private static Dictionary<string, Sprite>? _byName;

    static ColonistSkins() => Statics.OnReset(() => _byName = null);

    public static Sprite? Find(string? name) =>
        string.IsNullOrEmpty(name) || (_byName == null && !TheData.IsPresent)
            ? null
            : (_byName ??= Index(GameData.Get())).GetValueOrDefault(name);

    private static Dictionary<string, Sprite> Index(GameData data)
    {
        // Race skins come before visitor skins, so First prefers them among namesakes; Distinct
        // keeps one sprite used twice from counting as a clash.
        var skins = data.RaceFX.Values.Append(data.CharacterFXConfig)
            .OfType<RaceFXConfig>()
            .SelectMany(race => race.GetAllSprites())
            .Concat(data.UIConfig.VillagerSkins.Values)
            .OfType<Sprite>()
            .Distinct();

        var index = new Dictionary<string, Sprite>();
        foreach (var namesakes in skins.GroupBy(skin => skin.Name))
        {
            index[namesakes.Key] = namesakes.First();
            if (namesakes.Count() > 1)
            {
                CrashLog.Error($"[ColonistSkins] illegal state: two different sprites are both named '{namesakes.Key}'; "
                    + "skin lookups for that name are ambiguous");
            }
        }
        return index;
    }
}
