namespace Brindlemoor;

/// <summary>The respects in which furniture can be comfortable. Saved as numbers.</summary>
public enum ComfortModType
{
    INVALID = 0,
    DECORATION = 1,
    SPACE = 2,
    QUALITY = 3,
    NOISE = 4,
    SOLITARY = 5,
    OUTDOORS = 6,
    SHARED = 7,
}

/// <summary>One line of a piece of furniture's comfort, and where the panel shows it.</summary>
[Saved(
    nameof(Type), nameof(Value), nameof(DisplayName), nameof(Max), nameof(DisplayMax), nameof(DisplayIndoors),
    nameof(DisplayOutdoors), nameof(HideIfZero))]
public record struct ComfortMod(
    ComfortModType Type,
    float Value,
    string DisplayName,
    float Max,
    bool DisplayMax = false,
    bool DisplayIndoors = true,
    bool DisplayOutdoors = false,
    bool HideIfZero = false)
{
    public readonly bool IsMaxed => Value >= Max;

    public readonly MoodMod ToMoodMod(MoodModGroup group, Furniture? furniture) => new(DisplayName, group, Value, furniture, Type, Max);
}
