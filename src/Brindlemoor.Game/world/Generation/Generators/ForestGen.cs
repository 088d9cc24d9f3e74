/*
 * Builds mountains first, picks glades well away from them, and then plants trees everywhere but
 * in the glades. The glades are only a list of centres: nothing is placed there, and CreateTrees
 * leaves out the cells around them. Both pickers draw from a shrinking set of candidates and stop
 * when it is empty, even if they have not reached their number.
 */
namespace Brindlemoor;

/// <summary>Dense woods around a few glades.</summary>
public sealed class ForestGen : GenConfig
{
    public const int GladeRadius = 5;
    public const int GladePadding = 1;
    public const int GladeMapEdgeMargin = 10;
    public const int TargetGlades = 4;

    private const int GladeReach = GladeRadius + GladePadding;

    public ForestGen(GenTemplates templates, GenDisplaySettings displaySettings)
        : base(GenType.Forest, templates, displaySettings)
    {
        PercentTrees = 0.13038549f;
        RegenerateAtTreeFactor = 0.5f;
    }

    /// <summary>
    /// The only radius is 4, above that of a boulder, so all rock here is mountain. The fifth of
    /// the iron rolls that go to boulders finds none and places nothing.
    /// </summary>
    public override RockGenConfig RockGenConfig { get; } = new(
        [new(weight: 2, value: 4)],
        percentRock: 0.05f,
        percentRockAsIron: 0.25f,
        chanceIronInMountain: 0.8f);

    public override void GenerateWorld()
    {
        GenerationManager.Instance.CreateStartingBuilding();
        var glades = ChooseGlades(CreateRocks(RockGenConfig));
        // Big trees go first, while there is the most room. The second call starts from fresh
        // candidates, so cells that they occupy are turned down only when a tree is tried there.
        CreateTrees(BigTreeAmount, TreeMargin + 1, Templates.BigTreeTemplate, glades, distanceFromCamera: 0);
        CreateTrees(TreeAmount, TreeMargin, Templates.TreeTemplate, glades, distanceFromCamera: 0);
    }

    private static List<Int2> ChooseGlades(OrderedSet<Int2> rocks)
    {
        // A centre lies more than 6 cells from any rock: the glade's radius of 5 and a padding of
        // 1.
        var candidates = CellsAwayFrom(rocks, GladeReach, GladeMapEdgeMargin);
        var glades = new List<Int2>();
        Landscaping.Retry(ChooseGlade, () => candidates.Count > 0 && glades.Count < TargetGlades);
        return glades;

        void ChooseGlade()
        {
            var glade = candidates.GetRandom();
            glades.Add(glade);
            // Centres end up more than 12 cells apart, so two glades do not overlap, padding
            // included.
            candidates.RemoveWhere(cell => Vector2.Distance(cell, glade) <= 2 * GladeReach);
        }
    }

    private static void CreateTrees(int amount, int margin, Template template, List<Int2> glades, float distanceFromCamera)
    {
        var candidates = CellsAwayFrom(glades, GladeRadius, margin);
        var placed = 0;
        Landscaping.Retry(PlantTree, () => placed < amount && candidates.Count > 0);

        void PlantTree()
        {
            var anchor = candidates.GetRandom();
            // A refused cell stays among the candidates and may be drawn again.
            if (!Landscaping.TryPlaceApart(anchor, template, distanceFromCamera))
            {
                return;
            }
            placed++;
            // The neighbours go too, as a tree there would touch this one.
            foreach (var taken in Landscaping.CellsOf(anchor, template).SelectMany(cell => cell.GetAdjacent().Append(cell)))
            {
                candidates.Remove(taken);
            }
        }
    }

    /// <summary>The cells within a margin of the map's edge that lie farther than a distance from all given ones.</summary>
    private static OrderedSet<Int2> CellsAwayFrom(IReadOnlyList<Int2> others, int distance, int margin)
    {
        var map = World.Instance.MapRect;
        return new(map.ToPositions(maxInclusive: false)
            .Where(cell => map.Contains(cell, margin) && others.All(other => Vector2.Distance(cell, other) > distance)));
    }
}
