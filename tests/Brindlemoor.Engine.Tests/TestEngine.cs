using System.Reflection;

namespace Brindlemoor.Engine.Tests;

/// <summary>A run of the engine on a manual clock, which fails its test on any error that the test did not take.</summary>
public sealed class TestEngine : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    private readonly TempFolder _root = new();
    private readonly List<string> _errors = [];

    /// <summary>Starts with the given content files; a lone text is "scenes/test.yaml".</summary>
    public TestEngine(string yaml = "", params (string Path, string Text)[] files)
        : this(typeof(TestEngine).Assembly, [.. files, ("scenes/test.yaml", yaml)])
    {
    }

    /// <summary>Starts with the given content files, whose tags name the types of an assembly.</summary>
    public TestEngine(Assembly types, params (string Path, string Text)[] files)
    {
        var content = Directory.CreateDirectory(Path.Combine(_root.Path, "content")).FullName;
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(content, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        Runtime.Start(new Host
        {
            Content = AssetCatalog.Read(content, types),
            Clock = Time,
            DataFolder = Directory.CreateDirectory(Path.Combine(_root.Path, "data")).FullName,
        });
        Log.Written += Record;
    }

    public ManualClock Time { get; } = new();

    /// <summary>What the running host has sent for analysis, as a host that is given no service of its own records it.</summary>
    public static RecordedAnalytics Analytics => (RecordedAnalytics)Host.Current.Analytics;

    /// <summary>The links that the running host was asked to open, as a host that is given no service of its own keeps them.</summary>
    public static RecordedLinks Links => (RecordedLinks)Host.Current.Links;

    public static SceneObject Spawn(string template) => Assets.Named<Template>(template)!.Instantiate();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(FrameSeconds);
            Runtime.Step();
        }
    }

    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>The errors reported so far, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [.. _errors];
        _errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        Log.Written -= Record;
        Runtime.Stop();
        _root.Dispose();
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            _errors.Add(entry.Text);
        }
    }
}
