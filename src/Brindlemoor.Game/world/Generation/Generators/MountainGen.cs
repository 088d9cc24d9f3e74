/*
 * Builds the world in a fixed order: starting building, rock, big trees, then ordinary trees. The
 * tree counts come from the base class and grow with the map.
 */
namespace Brindlemoor;

/// <summary>Valleys between mountains that cover nearly half of the map.</summary>
public sealed class MountainGen(GenTemplates templates, GenDisplaySettings displaySettings)
    : GenConfig(GenType.Mountain, templates, displaySettings)
{
    private const float _treeMultiplier = 1;

    /// <summary>
    /// The weights add up to 2.5, so radius 1 takes 0.5 / 2.5 = 20% of the draws, and radii 4 and 5
    /// take 40% each.
    /// </summary>
    public override RockGenConfig RockGenConfig { get; } = new(
        [new(weight: 0.5f, value: 1), new(weight: 1, value: 4), new(weight: 1, value: 5)],
        percentRock: 0.45f,
        percentRockAsIron: 0.016f,
        chanceIronInMountain: 1);

    public override void GenerateWorld()
    {
        var manager = GenerationManager.Instance;
        manager.CreateStartingBuilding();
        CreateRocks(RockGenConfig);
        manager.CreateRandomBigTrees((int)(BigTreeAmount * _treeMultiplier), TreeMargin + 1, distanceFromCamera: 0);
        manager.CreateRandomTrees((int)(TreeAmount * _treeMultiplier), TreeMargin, distanceFromCamera: 0);
    }
}
