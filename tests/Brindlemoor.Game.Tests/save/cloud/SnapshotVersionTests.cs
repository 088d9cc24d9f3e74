/*
 * Checks how cloud save versions, each made of ticks and a device name, are ordered: which ticks
 * Next gives a new commit, and when IsNewerThan counts the cloud's version as news for the device
 * "me".
 */
namespace Brindlemoor.Tests;

public sealed class SnapshotVersionTests
{
    private const long Now = 639_000_000_000_000_000;

    /// <summary>
    /// Ticks must rise even when the clock lags: after Now + 5,000 the next commit gets Now +
    /// 5,001.
    /// </summary>
    [Theory]
    [InlineData(Now - 5_000, Now)]
    [InlineData(Now + 5_000, Now + 5_001)]
    [InlineData(Now, Now + 1)]
    public void ACommitDatesAfterTheLastOneWhateverTheClockSays(long previous, long expected) =>
        Assert.Equal(expected, new SnapshotVersion(previous, "other").Next(Now, "me").Ticks);

    /// <summary>
    /// The row with a null device shows that equal ticks with no device on record are not news.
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
