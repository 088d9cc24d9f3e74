namespace Steadfold.Generator;

/// <summary>Where a scattered object stands with respect to its area's edge.</summary>
public enum GeneratorObjectType
{
    Default = 0,
    AvoidEdge = 10,
    NearEdge = 12,
}
