/*
 * Holds one mood amount with its cause, cap and lifetime, and the keys from which its text is
 * built. The long constructor links the furniture first and then copies its description and title
 * keys, so LocalizedDisplayName can later work from those keys without the furniture. Equality
 * looks at name and group alone, while IsPlain compares the whole content, which is how
 * MoodModData.Makes tells an untouched modifier from a changed one.
 */
namespace Brindlemoor;

/// <summary>An amount of mood with a cause and a lifetime. Two are equal when they share name and group.</summary>
[Saved(
    nameof(DisplayName), nameof(Group), nameof(Value), nameof(daysDuration), nameof(_furniture), nameof(ComfortModType),
    nameof(MaxValue), nameof(SnapshottedFurnitureMoodDescriptionKey), nameof(SnapshottedFurnitureNameKey))]
public sealed class MoodMod() : IEquatable<MoodMod>
{
    public const float DefaultDaysDuration = 10;

    public string DisplayName = "";
    public MoodModGroup Group;
    public float Value;
    public ComfortModType ComfortModType;
    /// <summary>
    /// Infinity stands for no cap: CappedValue then returns Value itself, and IsMaxed is false for
    /// a finite Value.
    /// </summary>
    public float MaxValue = float.PositiveInfinity;

    // Taken when the modifier is made, so that its text outlives the furniture.
    public string? SnapshottedFurnitureMoodDescriptionKey;
    public string? SnapshottedFurnitureNameKey;

    /// <summary>
    /// Put into the text as it stands, unlike the furniture keys, which are translated first.
    /// </summary>
    public string? PetName;

    private float daysDuration;
    /// <summary>
    /// The scene object that owns the furniture, not the component; Furniture looks the component
    /// up again at each call.
    /// </summary>
    private SceneObject? _furniture;

    public MoodMod(
        string displayName,
        MoodModGroup group,
        float value,
        Furniture? furniture = null,
        ComfortModType comfortModType = ComfortModType.INVALID,
        float maxValue = float.PositiveInfinity,
        float daysDuration = DefaultDaysDuration,
        string? furnitureNameOverride = null,
        string? furnitureMoodDescriptionOverride = null,
        string? petName = null)
        : this()
    {
        (DisplayName, Group, Value, ComfortModType, MaxValue) = (displayName, group, value, comfortModType, maxValue);
        this.daysDuration = daysDuration;
        PetName = petName;
        // Must come before the title key is read below, because SnapshottedFurnitureData reaches
        // the furniture through _furniture.
        SetFurniture(furniture);
        // An override wins. Otherwise the key is chosen by the mood value, and it stays null
        // without furniture, which keeps the furniture wording out of the text.
        SnapshottedFurnitureMoodDescriptionKey = furnitureMoodDescriptionOverride
            ?? (furniture.Exists() ? FurnitureManager.GetMoodDescriptionKey(value) : null);
        SnapshottedFurnitureNameKey = furnitureNameOverride ?? SnapshottedFurnitureData?.title;
    }

    public Furniture? Furniture => _furniture.OrNull()?.Get<Furniture>();
    public ConstructionData? SnapshottedFurnitureData => Furniture?.Get<Construction>()?.data;
    /// <summary>
    /// The cap bounds from above only: a Value of 8 with a MaxValue of 5 counts as 5, while -3
    /// stays -3.
    /// </summary>
    public float CappedValue => MathF.Min(Value, MaxValue);

    /// <summary>The lifetime in game days; with 0 or less it never expires.</summary>
    public float DaysDuration => daysDuration;

    /// <summary>
    /// Furniture wording needs both keys to be non-empty and wins over a pet's name. With just one
    /// of the two keys the pet's name is tried next, then the bare text.
    /// </summary>
    public string LocalizedDisplayName =>
        (SnapshottedFurnitureMoodDescriptionKey, SnapshottedFurnitureNameKey, PetName) switch
        {
            ({ Length: > 0 } comfort, { Length: > 0 } name, _) =>
                Translator.Get(DisplayName, Translator.Get(comfort), Translator.Get(name)),
            (_, _, { Length: > 0 } pet) => Translator.Get(DisplayName, pet),
            _ => Translator.Get(DisplayName),
        };

    /// <summary>
    /// The two-argument Equals is object's static one, which copes with null on either side and
    /// then calls the override below.
    /// </summary>
    public static bool operator ==(MoodMod? a, MoodMod? b) => Equals(a, b);

    public static bool operator !=(MoodMod? a, MoodMod? b) => !Equals(a, b);

    public Furniture? GetFurnitureCause() => Furniture;

    /// <summary>
    /// Changes the cause only; the snapshotted keys stay as the constructor left them.
    /// </summary>
    public void SetFurniture(Furniture? furniture) => _furniture = furniture.OrNull()?.Owner;

    public bool IsMaxed() => Value >= MaxValue;

    /// <summary>Whether this is, field for field, what a record makes with no furniture and no pet.</summary>
    public bool IsPlain(string displayName, MoodModGroup group, float value, float days) =>
        DisplayName == displayName && Group == group && Value.Equals(value) && daysDuration.Equals(days)
        && _furniture is null && ComfortModType == ComfortModType.INVALID && float.IsPositiveInfinity(MaxValue)
        && PetName is null && SnapshottedFurnitureMoodDescriptionKey is null && SnapshottedFurnitureNameKey is null;

    /// <summary>
    /// Value and lifetime do not count, so a modifier of 5 equals one of 10 with the same name and
    /// group. The null test uses a pattern because == would lead back here.
    /// </summary>
    public bool Equals(MoodMod? other) => other is not null && other.DisplayName == DisplayName && other.Group == Group;

    public override bool Equals(object? obj) => Equals(obj as MoodMod);

    /// <summary>
    /// Must use the same fields as Equals, and neither may change while the modifier is a key in a
    /// hashed collection.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(DisplayName, Group);

    public override string ToString() => FormattableString.Invariant(
        $"MoodMod ({DisplayName} Group {Group} Value {Value} _furniture {_furniture} MaxValue {MaxValue})");
}
