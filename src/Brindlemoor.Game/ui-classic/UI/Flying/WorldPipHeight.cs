namespace Brindlemoor;

/// <summary>
/// Lowers a pip in the world onto what it marks when that lies flat on the ground, such as a field: the pip's own
/// height is made for upright pieces, and over a flat tile it would float above the next cell.
/// </summary>
public sealed class WorldPipHeight : Component
{
    // Over a flat tile the pip rests on the tile's middle, and its bounce keeps within the tile.
    private const float OnFlatTile = 0;

    protected override void OnStart()
    {
        if (Transform.Parent?.Owner is { } marked && LiesFlat(marked))
        {
            Transform.LocalPosition = Transform.LocalPosition with { Y = OnFlatTile };
        }
    }

    /// <summary>
    /// Whether the object is drawn on the ground's layers only, under upright things; its signs, such as the mark of a
    /// piece to take down, do not count.
    /// </summary>
    internal static bool LiesFlat(SceneObject marked)
    {
        var layers = marked.GetAllInChildren<SpriteRenderer>().Select(each => each.SortingLayer).ToList();
        return layers.Any(IsGround) && !layers.Any(layer => layer is SortingLayer.Default or SortingLayer.AboveWorld);
    }

    private static bool IsGround(string layer) => layer is SortingLayer.Ground or SortingLayer.Floor or SortingLayer.BelowWorld;
}
