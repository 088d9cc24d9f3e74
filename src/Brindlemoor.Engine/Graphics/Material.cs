namespace Brindlemoor.Engine;

/// <summary>A way of drawing sprites that many renderers share. Without one, a sprite is drawn as it is.</summary>
public sealed class Material : Asset
{
    /// <summary>Multiplies the tint of every sprite drawn with the material.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether sprites lose their colours and look like a builder's plan.</summary>
    public bool Blueprint { get; set; }

    /// <summary>Named settings that the game reads and writes. Sprites always blend by their alpha.</summary>
    public Dictionary<string, float> Properties { get; set; } = [];

    /// <summary>Named switches that are on; kept for the game, like <see cref="Properties"/>.</summary>
    public List<string> Switches { get; set; } = [];

    /// <summary>The pass that the game assigned the material to, or -1 for the usual one.</summary>
    public int Queue { get; set; } = -1;

    /// <summary>A material of the caller's own, to change without touching other renderers.</summary>
    public Material Copy() => new()
    {
        Color = Color,
        Blueprint = Blueprint,
        Properties = new(Properties),
        Switches = [.. Switches],
        Queue = Queue,
    };
}
