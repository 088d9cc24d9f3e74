namespace Brindlemoor.Engine.Elements;

/// <summary>What the layout last worked out for an element. It is dropped when anything within changes.</summary>
internal struct LayoutCache()
{
    /// <summary>Null until asked for.</summary>
    public NaturalSize? Natural;

    public float MeasuredForWidth = float.NaN;
    public float MeasuredHeight;
    public Vector2 ArrangedSize = new(float.NaN);
}
