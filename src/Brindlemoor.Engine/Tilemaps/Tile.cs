namespace Brindlemoor.Engine;

/// <summary>What a cell of a <see cref="TileMap"/> shows.</summary>
public class Tile : Asset
{
    /// <summary>How many cells a tile's drawing may reach beyond its own, together with the cells it looks at.</summary>
    internal const int Reach = 4;

    private const float PatchScatter = 0.3f;

    /// <summary>The tile's picture, centred on its cell; it also stands for the tile outside a map.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How far, in cells, the picture may lie off centre, so that props do not stand in rows.</summary>
    public float Scatter { get; set; }

    /// <summary>Larger pictures, up to five cells across, strewn over cells with this tile all round.</summary>
    public List<Sprite> Patches { get; set; } = [];

    /// <summary>The share of those cells that get a patch.</summary>
    public float PatchChance { get; set; }

    /// <summary>The tint that a cell starts with.</summary>
    public virtual Color Tint => Color.White;

    /// <summary>Whether this tile runs on into the tile of a neighbouring cell.</summary>
    public virtual bool Joins(Tile? neighbour) => neighbour == this;

    internal virtual void Lay(in TileSite site)
    {
        if (Sprite is not null)
        {
            site.Place(Sprite, site.Stray(Scatter));
        }
    }

    internal void LayPatch(in TileSite site)
    {
        if (Patches.Count > 0 && site.Roll(0) < PatchChance && site.IsSurrounded)
        {
            site.Place(Patches[(int)(site.Roll(1) * Patches.Count)], site.Stray(PatchScatter));
        }
    }
}
