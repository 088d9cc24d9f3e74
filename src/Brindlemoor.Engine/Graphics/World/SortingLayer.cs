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

    /// <summary>
    /// Keeps its own colours at night although it lies among the lit layers, and its place in the order: for signs to
    /// the player that belong under or among the things of the world.
    /// </summary>
    public bool Unlit { get; set; }

    /// <summary>Whether night leaves what is drawn on the layer as it is.</summary>
    internal static bool IsUnlit(string name) => name switch
    {
        Ground or Floor or BelowWorld or Default or AboveWorld => false,
        UI => true,
        _ => Assets.Named<SortingLayer>(name) is { } layer && (layer.Unlit || layer.Depth >= FirstUnlitDepth),
    };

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
