namespace Brindlemoor.Dev;

/// <summary>How a game without a window is set up.</summary>
public sealed record GameOptions
{
    public int Seed { get; init; } = 1;
    public Int2 Size { get; init; } = new(1920, 1080);

    /// <summary>A folder to keep. Without one the game gets a temporary folder, which goes when the game does.</summary>
    public string? DataFolder { get; init; }

    public AssetCatalog? Content { get; init; }
    public string Scene { get; init; } = Launcher.FirstScene;

    /// <summary>Changes the host's services before each launch.</summary>
    public Action<Host>? Configure { get; init; }

    /// <summary>Runs after each launch has started the engine and before its first frame, to put doubles in place.</summary>
    public Action? Started { get; init; }

    /// <summary>Tells an error line that the game is meant to write, at the moment it is written, from a fault.</summary>
    public Func<string, bool>? Expected { get; init; }
}
