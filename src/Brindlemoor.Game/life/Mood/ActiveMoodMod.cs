namespace Brindlemoor;

/// <summary>A modifier as it acts on one villager. Its age takes no part in equality.</summary>
[Saved(nameof(mod), nameof(gameHoursElapsed), nameof(stacks))]
public record struct ActiveMoodMod
{
    public MoodMod mod;
    public float gameHoursElapsed;
    public int stacks;

    public ActiveMoodMod(MoodMod mod) => (this.mod, stacks) = (mod, 1);

    public readonly bool Equals(ActiveMoodMod other) => mod == other.mod;

    public readonly override int GetHashCode() => mod?.GetHashCode() ?? 0;
}
