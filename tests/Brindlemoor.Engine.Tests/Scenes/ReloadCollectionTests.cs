namespace Brindlemoor.Engine.Tests;

/// <summary>
/// What a large scene's loading leaves behind once it has loaded after a loading screen, as a village does when a save
/// is loaded again: the runtime would keep it in the oldest generation, committed, until much later. A village's
/// loading holds some of what it read until the village's first frame.
/// </summary>
public sealed class ReloadCollectionTests : IDisposable
{
    private const int Roots = 120;

    /// <summary>Past the size at which the runtime puts an array among the large objects, which only a full collection takes.</summary>
    private const int ScratchBytes = 1 << 20;

    private static readonly List<WeakReference> s_scratch = [];
    private readonly TestEngine _engine = new(Content());

    public ReloadCollectionTests() => s_scratch.Clear();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ALargeSceneLoadedAfterALoadingScreenLeavesNoScratchOfItsLoading()
    {
        Scene.Load("Village");
        _engine.Step(2);
        Scene.Load("Loading");
        _engine.Step(2);

        Scene.Load("Village");
        _engine.Step(2);

        Assert.Equal(2, s_scratch.Count);
        Assert.False(s_scratch[^1].IsAlive, "The scratch of the village's loading was still in memory after its first frame.");
    }

    [Fact]
    public void TheFirstLoadPaysForNoFullCollection()
    {
        Scene.Load("Village");
        _engine.Step(2);

        Assert.True(Assert.Single(s_scratch).IsAlive, "The first load of a large scene collected the oldest generation.");
    }

    private static string Content()
    {
        var roots = string.Join("\n", Enumerable.Range(0, Roots).Select(i => $"    Root{i}: {{}}"));
        return $$"""
            Loading:
              children:
                Bar: {}
            Village:
              children:
                Reader: { components: { Reader: {} } }
            {{roots}}
            """;
    }

    /// <summary>Reads a large file as it loads, and lets go of what it read in its first frame.</summary>
    private sealed class Reader : Component
    {
        private byte[]? _read;

        protected override void OnCreate()
        {
            _read = new byte[ScratchBytes];
            s_scratch.Add(new WeakReference(_read));
        }

        protected override void OnUpdate() => _read = null;
    }
}
