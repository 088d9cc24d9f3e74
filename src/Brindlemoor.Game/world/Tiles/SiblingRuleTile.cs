namespace Brindlemoor;

/// <summary>A tile that joins by group, so that walls of any material run into each other and into doors.</summary>
public sealed class SiblingRuleTile : JoiningTile
{
    public SibingGroup sibingGroup;

    /// <summary>The groups that this tile joins. It joins its own kind only if its own group is listed.</summary>
    public List<SibingGroup> TilesWithGroups = [];

    public enum SibingGroup
    {
        None = 0,
        Wall = 1,
        Door = 2,
        Planter = 3,
    }

    public override bool Joins(Tile? neighbour) =>
        neighbour is SiblingRuleTile sibling && TilesWithGroups.Contains(sibling.sibingGroup);
}
