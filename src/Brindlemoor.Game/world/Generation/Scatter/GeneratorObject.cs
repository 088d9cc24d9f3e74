namespace Steadfold.Generator;

/// <summary>How much room a scattered object needs.</summary>
public sealed class GeneratorObject : Component
{
    public float size = 1;
    public float size_group = 1;
    public GeneratorObjectType type;
    public float edge_dist;
}
