using System.IO;

namespace Brindlemoor;

/// <summary>Tells one commit of a snapshot from every other. The default stands for none.</summary>
/// <param name="Ticks">When it was committed, in UTC ticks.</param>
/// <param name="Writer">The device that committed it; null in what older builds recorded.</param>
public readonly record struct SnapshotVersion(long Ticks, string? Writer)
{
    /// <summary>The earliest commit time that a clock gives: 1970-01-01 UTC.</summary>
    public static readonly long EarliestTicks = DateTime.UnixEpoch.Ticks;

    /// <summary>The first time past those that a clock gives: 3000-01-01 UTC.</summary>
    public static readonly long EndTicks = new DateTime(3000, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    /// <summary>Whether a time is one that a clock can give. A commit dated at any other is damaged.</summary>
    public static bool IsClockTime(long ticks) => ticks >= EarliestTicks && ticks < EndTicks;

    /// <summary>The version of a commit made now. Its ticks rise even where the device's clock is slow.</summary>
    /// <remarks>A clock that reads a time no clock gives is not believed; one tick past the last commit serves.</remarks>
    /// <exception cref="InvalidDataException">This version is dated where nothing can follow it.</exception>
    public SnapshotVersion Next(long nowTicks, string writer)
    {
        if (Ticks != 0 && !IsClockTime(Ticks + 1))
        {
            throw new InvalidDataException("The snapshot is dated where no clock goes.");
        }
        return new(Math.Max(Math.Max(Ticks + 1, EarliestTicks), IsClockTime(nowTicks) ? nowTicks : 0), writer);
    }

    /// <summary>Whether this version holds anything that a device has not seen, given its last transfer.</summary>
    /// <remarks>
    /// Two offline devices can both commit, and the sync tool may keep either. So another device's version is news
    /// even when its ticks are the lower.
    /// </remarks>
    public bool IsNewerThan(SnapshotVersion last, string thisDevice) =>
        Ticks > last.Ticks || (Writer != thisDevice && !IsSameAs(last));

    public bool IsSameAs(SnapshotVersion last) => Ticks == last.Ticks && (last.Writer ?? Writer) == Writer;
}
