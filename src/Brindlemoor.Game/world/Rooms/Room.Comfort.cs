/*
 * Works out what a room's decorations, space and noisy furniture add to comfort. Decorations and
 * furniture are read from the room's current sets at each call, so nothing here needs refreshing.
 */
namespace Brindlemoor;

public sealed partial class Room
{
    /// <summary>
    /// Builds a new object at each call, which lets GetComfortFromNoise overwrite its fields
    /// without touching another caller's result.
    /// </summary>
    public static ComfortMod GetNoNoiseMod() => new()
    {
        Type = ComfortModType.NOISE,
        Value = Furniture.NO_NOISE_MOOD,
        DisplayName = "",
        Max = Furniture.NO_NOISE_MOOD,
        DisplayMax = false,
        DisplayIndoors = true,
        DisplayOutdoors = false,
        HideIfZero = true,
    };

    public float GetDecorationsOfTier(int tier) => Decorations.TryGetValue(tier, out var found) ? found.Count : 0;

    public float GetComfortFromDecorations() =>
        Decorations.Values.Sum(decorations => decorations.Sum(decoration => decoration.EffectiveDecorationMood));

    public float GetComfortFromSpace() => SpaceMood.GetMoodFromRoom(this);

    /// <summary>The discomfort from noisy furniture of other kinds than the one that asks.</summary>
    public ComfortMod GetComfortFromNoise(bool dislikesNoise, CraftData? thisData)
    {
        var mod = GetNoNoiseMod();
        // The value is set once, however many titles are found: three noisy kinds weigh the same
        // as one and only lengthen the name.
        if (dislikesNoise && NoisyTitles(thisData) is { Count: > 0 } titles)
        {
            mod.Value = Furniture.NOISE_MOOD;
            mod.DisplayName = $"{Translator.Get("noisy")} {Translator.JoinList(titles)}";
            mod.HideIfZero = false;
        }
        return mod;
    }

    /// <summary>
    /// Being a set, it names two pieces with the same title once.
    /// </summary>
    private OrderedSet<string> NoisyTitles(CraftData? except) => new(Furnitures
        .Where(furniture => furniture.Noisy)
        .Select(furniture => furniture.Require<Construction>().data)
        .Where(record => record != except)
        .Select(record => record.LocalizedTitle));
}
