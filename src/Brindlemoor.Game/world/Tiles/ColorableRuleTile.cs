namespace Brindlemoor;

/// <summary>A joining tile that paints itself in a fixed colour.</summary>
public sealed class ColorableRuleTile : JoiningTile
{
    public Color TileColor = new(1, 0, 0, 1);

    public override Color Tint => TileColor;
}
