/*
 * Checks the host's services against real files in the data folder: settings, outgoing links,
 * review requests, crash reports and analytics. The tests build the file-backed services directly
 * on one path, then read the file itself or open a second instance on it. Reviews go through the
 * current host and answer only when the engine steps, so those tests step before they look. Errors
 * that the engine logged are taken with TakeErrors.
 */
using System.Text.Json;

namespace Brindlemoor.Engine.Tests;

public sealed class HostServiceTests : IDisposable
{
    private readonly TestEngine _engine = new();

    /// <summary>
    /// Worked out at each use from the current host, so it can be read only once the engine has
    /// started.
    /// </summary>
    private static string FilePath => Path.Combine(Host.Current.DataFolder, "file");

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void SettingsOutliveARestartAndADamagedFileIsKeptAside()
    {
        var settings = new FileSettings(FilePath);
        settings.SetInt("count", -3);
        settings.SetString("name", "Ærin");
        settings.Save();
        // A second instance on the same path plays the restart: it can know only what Save wrote.
        // Asking for "name" as a number gives the fallback 7, because the value there is text.
        settings = new FileSettings(FilePath);
        Assert.Equal((-3, "Ærin", 7), (settings.GetInt("count"), settings.GetString("name"), settings.GetInt("name", 7)));

        File.WriteAllText(FilePath, "{ half");
        Assert.Equal(0, new FileSettings(FilePath).GetInt("count"));
        Assert.Equal("{ half", File.ReadAllText(FilePath + ".damaged"));
        Assert.StartsWith("file could not be read and was set aside as file.damaged", Assert.Single(_engine.TakeErrors()));
    }

    public static TheoryData<string> NoFiles => [.. NotAFile.Kinds];

    [Theory]
    [MemberData(nameof(NoFiles))]
    public void SettingsThatAreNoFileAreSetAsideUnreadAndStartAfresh(string kind)
    {
        using var elsewhere = new TempFolder();
        var settings = new FileSettings(FilePath);
        settings.SetInt("count", 3);
        settings.Save();
        // From here on something other than a plain file stands at the path. The 3 saved above is
        // looked for in the other folder at the end, to show that neither setting aside nor saving
        // 4 reached through to it.
        NotAFile.Plant(kind, FilePath, elsewhere.Path);

        settings = new FileSettings(FilePath);
        Assert.Equal(0, settings.GetInt("count"));
        settings.SetInt("count", 4);
        settings.Save();

        Assert.StartsWith("file could not be read and was set aside as file.damaged", Assert.Single(_engine.TakeErrors()));
        Assert.True(NotAFile.Stands(FilePath + ".damaged"));
        Assert.Equal(4, new FileSettings(FilePath).GetInt("count"));
        Assert.Equal("3", JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(elsewhere.Path, "file")))!["count"]);
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:help@example.org?subject=A%20b&body=%0A%2B", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailLinksOpenAndTheyOpenUnchanged(string address, bool opens)
    {
        var links = new RecordedLinks();

        Assert.Equal(opens, links.Open(address));
        // The address must arrive as given: decoding %0A or %20 on the way would change the mail
        // it opens.
        Assert.Equal(opens ? [address] : [], links.Opened);
    }

    [Fact]
    public void AReviewNeedsAnAddressAndIsAnsweredInALaterFrame()
    {
        var host = Host.Current;
        var tickets = new List<ReviewTicket?>();
        host.Reviews.Request(tickets.Add);
        host.Settings.SetString(WebReviews.AddressSetting, "https://example.org/review");
        host.Reviews.Request(tickets.Add);
        // Neither request has called back yet, not even the one that had no address. The step
        // delivers both in order: null for the first, a ticket for the second.
        Assert.Empty(tickets);
        _engine.Step();
        Assert.Null(tickets[0]);

        // The opener records the address and then reports failure, so the test sees both that the
        // page was tried and that the error came back.
        var links = new RecordedLinks { Succeeds = false };
        host.Links = links;
        var errors = new List<ReviewError>();
        host.Reviews.Launch(tickets[1]!, errors.Add);
        _engine.Step();
        Assert.Equal(["https://example.org/review"], links.Opened);
        Assert.Equal([ReviewError.PageNotOpened], errors);
    }

    [Fact]
    public void AReportInEveryFrameNeverOutgrowsTwoFilesAndKeepsTheLatest()
    {
        var reports = new FileCrashReports(new RollingFile(FilePath, maxBytes: 1000), "1.2.3");
        reports.SetKey("severity", "critical");
        for (var i = 0; i < 200; i++)
        {
            reports.Log($"event{i}");
            reports.Record(new InvalidOperationException($"fault {i}"));
        }

        var files = new DirectoryInfo(Host.Current.DataFolder).GetFiles();
        // The event names and messages alone come to 3180 characters, more than two files of 1000
        // bytes can hold, so older reports have to go.
        Assert.Equal([true, true], files.Select(file => file.Length <= 1000));
        // The key was set once, before the loop, yet must stand in the newest file ahead of the
        // last event and fault. The (?s) lets the pattern run across lines.
        Assert.Matches("(?s)severity: critical.*event199.*fault 199", File.ReadAllText(FilePath));
    }

    [Fact]
    public void AnalyticsKeepTheirValuesKindsAndSurviveAnyNumber()
    {
        new FileAnalytics(new RollingFile(FilePath))
            .LogEvent("sold", [new("count", 3L), new("good", "jam"), new("share", double.NaN)]);

        using var line = JsonDocument.Parse(File.ReadAllText(FilePath));
        // JSON has no number for NaN, so it is written as text, while the long stays a number.
        // Comparing the raw text pins the kinds and the order.
        Assert.Equal("""{"count":3,"good":"jam","share":"NaN"}""", line.RootElement.GetProperty("parameters").GetRawText());
    }
}
