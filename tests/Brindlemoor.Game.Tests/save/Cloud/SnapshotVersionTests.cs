/*
 * Checks how cloud save versions move on and compare: Next must date a commit after the one before
 * even when the clock lags, and IsNewerThan must tell another device's commit from what this
 * device last transferred. WriteAndRead sends a version through a real snapshot file, to show that
 * what Next yields can be read back.
 */
namespace Brindlemoor.Tests;

public sealed class SnapshotVersionTests
{
    /// <summary>
    /// Fixed ticks, far enough below DateTime.MaxValue.Ticks that the small offsets added to it
    /// cannot overflow.
    /// </summary>
    private const long Now = 639_000_000_000_000_000;

    /// <summary>
    /// The later of the clock and the previous ticks plus one wins: a previous commit 5,000 behind
    /// gives Now, one 5,000 ahead gives Now + 5,001.
    /// </summary>
    [Theory]
    [InlineData(Now - 5_000, Now)]
    [InlineData(Now + 5_000, Now + 5_001)]
    [InlineData(Now, Now + 1)]
    public void ACommitDatesAfterTheLastOneWhateverTheClockSays(long previous, long expected) =>
        Assert.Equal(expected, new SnapshotVersion(previous, "other").Next(Now, "me").Ticks);

    /// <summary>Commits by one device, each over the one before, whatever its clock reads.</summary>
    public static TheoryData<long, long> Clocks => new()
    {
        { Now, Now },
        { Now, DateTime.MaxValue.Ticks },
        { DateTime.MaxValue.Ticks - 1, DateTime.MaxValue.Ticks },
        { DateTime.MaxValue.Ticks, Now },
        { Now, 0 },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void TheVersionsThatOneDeviceWritesAlwaysIncreaseAndCanBeReadBack(long previous, long clock)
    {
        using var folder = new TempFolder("brindlemoor-versions-");
        var path = Path.Combine(folder.Path, "main_save_slot1.snapshot");
        var last = new SnapshotVersion(previous, "me");
        for (var commit = 0; commit < 2; commit++)
        {
            SnapshotVersion next;
            try
            {
                next = last.Next(clock, "me");
            }
            catch (InvalidDataException)
            {
                // A copy dated where no clock goes cannot be followed, and is never written over.
                Assert.Throws<InvalidDataException>(() => WriteAndRead(path, last));
                return;
            }
            Assert.True(next.Ticks > last.Ticks, $"{next.Ticks} after {last.Ticks}");
            Assert.Equal(next, WriteAndRead(path, next));
            // The second pass follows this version with the same clock, so a stopped clock must
            // still give Now + 1 and then Now + 2.
            last = next;
        }
    }

    private static SnapshotVersion WriteAndRead(string path, SnapshotVersion version)
    {
        File.WriteAllBytes(path, SnapshotFile.Encode(new Snapshot(version, "v14 d=0", [1, 2, 3])));
        return SnapshotFile.Read(path)!.Version;
    }

    /// <summary>
    /// Lower ticks are still news from another writer, while equal ticks are not, even when the
    /// last transfer names no writer.
    /// </summary>
    public static TheoryData<SnapshotVersion, SnapshotVersion, bool> News => new()
    {
        // This device's last transfer, then what the cloud holds.
        { new(Now, "me"), new(Now, "me"), false },
        { new(Now, "me"), new(Now + 1, "me"), true },
        { new(Now, "me"), new(Now - 1, "other"), true },
        { new(Now, "other"), new(Now, "other"), false },
        { new(Now, null), new(Now, "other"), false },
        { default, new(Now, "other"), true },
    };

    [Theory]
    [MemberData(nameof(News))]
    public void AnotherDevicesCommitIsNewsEvenWithEarlierTicks(SnapshotVersion last, SnapshotVersion cloud, bool isNews) =>
        Assert.Equal(isNews, cloud.IsNewerThan(last, "me"));
}
