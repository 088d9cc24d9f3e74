/*
 * Lays the starting building first, then rocks, then big trees and last the small ones, so each
 * step has to fit around what already stands.
 */
namespace Brindlemoor;

/// <summary>Open plains with scattered trees, many boulders and a few hills.</summary>
public sealed class ClassicGen(GenTemplates templates, GenDisplaySettings displaySettings)
    : GenConfig(GenType.Classic, templates, displaySettings)
{
    /// <summary>
    /// Of the total weight of 14.5, radius 1 has 12, so about 83 percent of the draws are small
    /// boulders.
    /// </summary>
    public override RockGenConfig RockGenConfig { get; } = new(
        [new(weight: 12, value: 1), new(weight: 2, value: 3), new(weight: 0.5f, value: 4)],
        percentRock: 0.11f,
        percentRockAsIron: 0.1f,
        chanceIronInMountain: 0.8f);

    public override void GenerateWorld()
    {
        var manager = GenerationManager.Instance;
        manager.CreateStartingBuilding();
        CreateRocks(RockGenConfig);
        manager.CreateRandomBigTrees(BigTreeAmount, TreeMargin, distanceFromCamera: 0);
        manager.CreateRandomTrees(TreeAmount, TreeMargin, distanceFromCamera: 0);
    }
}
