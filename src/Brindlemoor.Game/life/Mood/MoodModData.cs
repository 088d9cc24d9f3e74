namespace Brindlemoor;

/// <summary>The authored form of a mood modifier.</summary>
public class MoodModData : GettableAsset<MoodModData>
{
    public string DisplayName = "";
    public MoodModGroup Group;
    public float Value;
    public float DaysDurationOverride = -1;

    private float DaysDuration => DaysDurationOverride > 0 ? DaysDurationOverride : MoodMod.DefaultDaysDuration;

    public MoodMod ToMoodMod(Furniture? furniture = null, string? petName = null) =>
        new(DisplayName, Group, Value, furniture, daysDuration: DaysDuration, petName: petName);

    /// <summary>Whether a modifier is just what <see cref="ToMoodMod"/> makes with no furniture and no pet.</summary>
    public bool Makes(MoodMod mod) => mod.IsPlain(DisplayName, Group, Value, DaysDuration);

    /// <summary>Whether a modifier has this name and group.</summary>
    public bool Equals(MoodMod? mod) => mod is not null && mod.DisplayName == DisplayName && mod.Group == Group;
}
