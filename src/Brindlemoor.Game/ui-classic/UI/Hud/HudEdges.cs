namespace Brindlemoor;

/// <summary>
/// How far in from each edge of the screen the interface's fixed parts reach, in interface units: the left column, the
/// bottom row (the build bar, the speed buttons, Cancel and Confirm), the village panel at the top right and the tip at
/// the top. The map may be pulled in this far past its edges, so that none of it has to stay under them.
/// </summary>
public static class HudEdges
{
    public const float Left = 160;
    public const float Bottom = 208;
    public const float Right = 432;
    public const float Top = 184;

    /// <summary>The gap kept between the interface and what the player marks, in interface units.</summary>
    public const float Gap = 16;
}
