namespace Brindlemoor.Engine;

/// <summary>A named band of the world's drawing order. Content may add its own between the built-in ones.</summary>
public sealed class SortingLayer : Asset
{
    public const string Ground = "Ground";
    public const string Floor = "Floor";
    public const string BelowWorld = "BelowWorld";
    public const string Default = "Default";
    public const string AboveWorld = "AboveWorld";
    public const string UI = "UI";

    /// <summary>From this depth on, layers are signs to the player, and night does not darken them.</summary>
    internal const int FirstUnlitDepth = 200;

    /// <summary>Higher is drawn later. The built-in layers lie a hundred apart, with the default at zero.</summary>
    public int Depth { get; set; }

    internal static int DepthOf(string name) => name switch
    {
        Ground => -300,
        Floor => -200,
        BelowWorld => -100,
        Default => 0,
        AboveWorld => 100,
        UI => FirstUnlitDepth,
        _ => Assets.Named<SortingLayer>(name)?.Depth
            ?? throw new InvalidOperationException($"There is no sorting layer '{name}'."),
    };
}
