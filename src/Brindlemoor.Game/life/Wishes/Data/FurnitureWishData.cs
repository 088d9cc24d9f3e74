namespace Brindlemoor;

/// <summary>Makes wishes for more comfort at a piece of furniture. The village holds one of these at a time.</summary>
public class FurnitureWishData : MoodWishData
{
    public const string BACKUP_WISH_TEXT_KEY = "wish/comfort";

    /// <summary>In each line, {0} is the furniture.</summary>
    public UDictionary<ComfortModType, string> ComfortWishTexts = [];

    /// <summary>Whether the modifier's furniture has since become better in that respect.</summary>
    public static bool FurnitureHasFixedMod(MoodMod mod) =>
        mod.Furniture?.GetUsageMoodMods().Exists(now => now.ComfortModType == mod.ComfortModType && now.Value > mod.Value) ?? false;

    public override Wish? TryGetWish(MoodMod mod, IReadOnlyCollection<Wish?>? activeWishes, Colonist colonist)
    {
        if (mod.ComfortModType == ComfortModType.INVALID || Declines(mod, activeWishes) || FurnitureHasFixedMod(mod)
            || mod.SnapshottedFurnitureData is not { title.Length: > 0 } record)
        {
            return null;
        }
        var key = ComfortWishTexts.TryGetValue(mod.ComfortModType, out var own) ? own : BACKUP_WISH_TEXT_KEY;
        return new MoodWish(this, Quote(Translator.Get(key, record.LocalizedTitle)), mod);
    }

    public override bool DuplicateWishExists(MoodMod mod, IReadOnlyCollection<Wish?>? activeWishes) =>
        activeWishes?.Any(wish => wish?.Data is FurnitureWishData) ?? false;

    public override bool IgnoresComfortMods() => false;

    public override bool IsReadyToBeFufilled(Wish wish) => wish is MoodWish about && FurnitureHasFixedMod(about.moodMod);

    public override TrackTarget GetTrackTarget(Wish wish) => wish switch
    {
        MoodWish when TrackButtonData is not null => new(TrackButtonData),
        MoodWish { moodMod: { Furniture: { } furniture } mod } => new(furniture, mod.ComfortModType),
        _ => default,
    };
}
