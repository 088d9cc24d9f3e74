namespace Brindlemoor.Engine.Elements;

/// <summary>A child while its container is being laid out. Sizes are of the border box.</summary>
internal struct FlexItem
{
    public Element Element;

    /// <summary>The size along the flow before growing or shrinking.</summary>
    public float Basis;

    public float Shrink;

    /// <summary>The size below which shrinking does not go.</summary>
    public float Floor;

    public float Main;
    public float Cross;
    public bool IsSettled;

    public readonly ref LayoutStyle Style => ref Element.Resolved.Layout;
}
