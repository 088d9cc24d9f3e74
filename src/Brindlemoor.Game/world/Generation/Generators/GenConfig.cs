namespace Brindlemoor;

/// <summary>Fills a new map with one kind of land. A seed and a size always give the same map.</summary>
public abstract partial class GenConfig(GenType genType, GenTemplates templates, GenDisplaySettings displaySettings)
{
    public GenDisplaySettings DisplaySettings => displaySettings;
    public GenType GenType => genType;
    public GenTemplates Templates => templates;

    public float PercentTrees { get; protected init; } = 0.032313f;
    public float BigTreePercent { get; protected init; } = 0.009070295f;
    public int TreeMargin { get; protected init; } = 4;

    /// <summary>Trees grow back while there are fewer than this share of <see cref="TreeAmount"/>.</summary>
    public float RegenerateAtTreeFactor { get; protected init; } = 1;

    public int TreeAmount => ShareOfWoodland(PercentTrees);
    public int BigTreeAmount => ShareOfWoodland(BigTreePercent);

    public abstract RockGenConfig RockGenConfig { get; }

    public abstract void GenerateWorld();

    private int ShareOfWoodland(float share)
    {
        var size = World.Instance.MapDimensions;
        return Maths.CeilToInt(share * (size.X - TreeMargin) * (size.Y - TreeMargin));
    }
}
