/*
 * Compares what the save and the templates name with what the loaded objects hold, and reports the
 * differences in one fatal log entry. Each query yields a line of text per problem, and runs only
 * when AssertByRefAssetsResolved spreads it into its list. The village itself is not changed.
 */
namespace Brindlemoor;

/// <summary>Looks over a loaded village for assets that a save named and this build no longer has.</summary>
internal static class SavedAssetCheck
{
    private const int MostLinesReported = 10;

    public static void AssertByRefAssetsResolved(int previousSaveVersion)
    {
        List<string> problems = [.. Skins(), .. Pets(), .. ActionEffects(), .. Tiles(), .. Styles()];
        if (problems.Count > 0)
        {
            // The count covers all problems but the list is cut: 25 problems are reported as 25,
            // with the first 10 spelled out.
            CrashLog.Fatal($"[SaveManager.AssertByRefAssetsResolved] illegal state: {problems.Count} by-reference "
                + $"asset(s) did not resolve after load (previousSaveVersion={previousSaveVersion}):\n"
                + string.Join('\n', problems.Take(MostLinesReported)));
        }
    }

    /// <summary>
    /// A villager without a skin name has nothing to resolve. A name with no sprite at all counts
    /// as a mismatch and is shown as null.
    /// </summary>
    private static IEnumerable<string> Skins() =>
        from looks in VillagerMigrations.Looks
        where !string.IsNullOrEmpty(looks.SkinName) && looks.CharacterSprite?.Name != looks.SkinName
        select $"villager {looks.NameKey}: skin '{looks.SkinName}' resolved to {looks.CharacterSprite?.Name ?? "null"}";

    /// <summary>
    /// The pattern needs a pet that is there but has no data, so villagers without a pet pass.
    /// </summary>
    private static IEnumerable<string> Pets() =>
        from villager in VillagerMigrations.Villagers
        let pet = villager.Character.Pet
        where pet is { Data: null }
        select $"pet {pet.NameKey} of villager {villager.Owner.Get<CharacterFX>()?.NameKey} has no pet record";

    private static IEnumerable<string> ActionEffects() => Lost<Factory>(factory => factory.ActionFXData);

    private static IEnumerable<string> Tiles() => Lost<TileMapBinding>(binding => binding.RuleTile);

    /// <summary>
    /// A missing style counts only if the building's data offers sprites or styles to choose from.
    /// </summary>
    private static IEnumerable<string> Styles() =>
        from construction in Scene.FindAll<Construction>(includeInactive: true)
        where construction is { Style: null, data: { StandardQualitySprites.Length: > 0 } or { Styles.Count: > 0 } }
        select $"{construction.Owner.Name} has no style, though {construction.data.Name} has some";

    /// <summary>
    /// An empty asset alone proves nothing, as some objects never had one. It counts as lost only
    /// if the object's template has the asset, so objects without a template are passed over.
    /// </summary>
    private static IEnumerable<string> Lost<T>(Func<T, Asset?> assetOf)
        where T : Component =>
        from component in Scene.FindAll<T>(includeInactive: true)
        where assetOf(component) is null
        let authored = component.Owner.Template?.Get<T>() is { } original ? assetOf(original) : null
        where authored is not null
        select $"{component.Owner.Name} lost its template's {authored.Name}";
}
