namespace Steadfold;

/// <summary>One of the three qualities of a building, with the mood that it allows.</summary>
public sealed class Quality
{
    public const int FURNITURE_MAX_DECO_MOOD_PER_QUALITY = 2;
    public const int FURNITURE_MAX_SPACE_MOOD_BASE = 1;
    public const int FURNITURE_MAX_SPACE_MOOD_PER_QUALITY = 3;
    public const int FURNITURE_BONUS_MOOD_PER_QUALITY = 1;
    public const int TiersPerQuality = 2;

    private Quality(string name, int value) => (Name, Value) = (name, value);

    public static IReadOnlyList<Quality> Qualities { get; } =
        [new("normal_quality", 1), new("good_quality", 2), new("great_quality", 3)];

    /// <summary>The key of its name.</summary>
    public string Name { get; }

    public int Value { get; }

    public int baseZeroValue => Value - 1;

    public int MaxDecoMood => Value * FURNITURE_MAX_DECO_MOOD_PER_QUALITY;

    public int MaxSpaceMood => FURNITURE_MAX_SPACE_MOOD_BASE + FURNITURE_MAX_SPACE_MOOD_PER_QUALITY * baseZeroValue;

    public int FurnitureBonusMood => baseZeroValue * FURNITURE_BONUS_MOOD_PER_QUALITY;

    /// <summary>The quality of a value; the normal one for a value off the scale.</summary>
    public static Quality Get(int qualityValue) => Qualities.TryGetValue(qualityValue - 1) ?? Qualities[0];

    public static Quality GetStandardQualityFromTier(int tier) => Get(Maths.CeilToInt((float)tier / TiersPerQuality));
}
