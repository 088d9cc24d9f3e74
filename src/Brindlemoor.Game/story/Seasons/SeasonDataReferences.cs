/*
 * Holds the sprites, tiles and ground colour of one season, which SeasonData.References finds by
 * season type.
 */
namespace Brindlemoor;

/// <summary>How one season looks.</summary>
public sealed class SeasonDataReferences : Asset
{
    public Sprite Icon = null!;
    public Tile GroundTile = null!;
    public Color GroundColor;
    public Sprite LeavesSprite = null!;
    public Sprite ParticleSprite = null!;
    public List<Tile> GroundPropTiles = [];
}
