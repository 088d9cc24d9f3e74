namespace Brindlemoor.Engine;

/// <summary>The layers that scene objects lie on. Queries choose among them with a mask of one bit each.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Character = 8;
    public const int Floor = 9;
    public const int Pet = 10;
    public const int FlyingPet = 11;

    /// <summary>The mask of every layer.</summary>
    public const int All = -1;

    private static readonly Dictionary<string, int> ByName = new()
    {
        [nameof(Default)] = Default,
        [nameof(UI)] = UI,
        [nameof(Character)] = Character,
        [nameof(Floor)] = Floor,
        [nameof(Pet)] = Pet,
        [nameof(FlyingPet)] = FlyingPet,
    };

    public static IEnumerable<string> Names => ByName.Keys;

    /// <summary>The layer of a name, or -1.</summary>
    public static int Named(string name) => ByName.GetValueOrDefault(name, -1);

    public static int Mask(int layer) => 1 << layer;
}
