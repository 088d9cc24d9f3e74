/*
 * Scatters trees and boulders at random and lets lost trees grow back. The public Create methods
 * differ only in the template that they pass to PlaceTileAwayFromCamera. Regrowth runs on a
 * repeating timer that adds at most one tree per tick while the map is short of them, and each
 * change of season sets the timer's length anew.
 */
namespace Brindlemoor;

public sealed partial class GenerationManager
{
    public const float BaseTreeSpawnTime = 5;

    /// <summary>Keeps a tree from popping up in the middle of the view.</summary>
    private const float RegrowthDistanceFromCamera = 10;

    private const string TreeTag = "Tree";

    private GameTimer? treeSpawnTimer;

    /// <summary>Strews copies of a template that touch no other structure.</summary>
    public static void PlaceTileAwayFromCamera(int amount, int margin, float distanceFromCamera, Template template)
    {
        // On a map 46 cells wide, a margin of 3 and a template one cell wide leave 46 - 2 - 1 =
        // 43, so anchors are drawn between -21 and 21.
        var span = World.Instance.MapDimensions - Int2.One * (margin - 1) - Landscaping.SizeOf(template);
        var placed = 0;
        Landscaping.Retry(TryRandomCell, () => placed < amount);

        void TryRandomCell()
        {
            var anchor = new Int2(Chance.Range(-span.X / 2, span.X / 2), Chance.Range(-span.Y / 2, span.Y / 2));
            placed += Landscaping.TryPlaceApart(anchor, template, distanceFromCamera) ? 1 : 0;
        }
    }

    public void CreateRandomTrees(int amount, int margin, float distanceFromCamera) =>
        PlaceTileAwayFromCamera(amount, margin, distanceFromCamera, TreeTemplate);

    public void CreateRandomBigTrees(int amount, int margin, float distanceFromCamera) =>
        PlaceTileAwayFromCamera(amount, margin, distanceFromCamera, BigTreeTemplate);

    public void CreateRandomStoneBoulder(int amount, int margin, float distanceFromCamera) =>
        PlaceTileAwayFromCamera(amount, margin, distanceFromCamera, StoneBoulderTemplate);

    public bool CanPlaceTile(Int2 cell, Template template) =>
        Landscaping.CellsOf(cell, template).TrueForAll(Landscaping.IsBare);

    public void RemoveUsedPositions(Int2 cell, Template template, List<Int2> cells) =>
        cells.RemoveAll(Landscaping.CellsOf(cell, template).Contains);

    private void StartTreeRegrowth()
    {
        treeSpawnTimer = Owner.Add<GameTimer>().Construct(TryCreateTrees, BaseTreeSpawnTime, repeating: true);
        UpdateTreeSpawnTimer(SeasonManager.Instance.Season);
    }

    private void UpdateTreeSpawnTimer(SeasonData? season)
    {
        // The season's event is subscribed in OnCreate, but the timer is made only in OnStart, so
        // a change may come before there is one.
        if (treeSpawnTimer.Exists())
        {
            // Growth divides the wait: a modified value of 2 turns 5 seconds into 2.5. The restart
            // begins a whole new wait.
            treeSpawnTimer.timerLength = BaseTreeSpawnTime / Modifier.Apply(1, season?.TreeGrowthModifier);
            treeSpawnTimer.Restart();
        }
    }

    private void TryCreateTrees()
    {
        // Trees return only below a share of the intended amount, so a light felling leaves its
        // gap.
        if (Generator is { } generator && Scene.CountByTag(TreeTag) < generator.RegenerateAtTreeFactor * generator.TreeAmount)
        {
            CreateRandomTrees(1, generator.TreeMargin, RegrowthDistanceFromCamera);
        }
    }
}
