namespace Brindlemoor;

/// <summary>Tells one commit of a snapshot from every other. The default stands for none.</summary>
/// <param name="Ticks">When it was committed, in UTC ticks.</param>
/// <param name="Writer">The device that committed it; null in what older builds recorded.</param>
public readonly record struct SnapshotVersion(long Ticks, string? Writer)
{
    /// <summary>The version of a commit made now. Its ticks rise even where the device's clock is slow.</summary>
    public SnapshotVersion Next(long nowTicks, string writer) =>
        new(Math.Clamp(Ticks + 1, nowTicks, DateTime.MaxValue.Ticks), writer);

    /// <summary>Whether this version holds anything that a device has not seen, given its last transfer.</summary>
    /// <remarks>
    /// Two offline devices can both commit, and the sync tool may keep either. So another device's version is news
    /// even when its ticks are the lower.
    /// </remarks>
    public bool IsNewerThan(SnapshotVersion last, string thisDevice) =>
        Ticks > last.Ticks || (Writer != thisDevice && !IsSameAs(last));

    public bool IsSameAs(SnapshotVersion last) => Ticks == last.Ticks && (last.Writer ?? Writer) == Writer;
}
