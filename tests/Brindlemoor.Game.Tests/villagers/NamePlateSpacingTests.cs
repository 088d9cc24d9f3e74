namespace Brindlemoor.Tests;

/// <summary>Villagers who stand close together keep their names readable, and a villager alone keeps the name at its feet.</summary>
public class NamePlateSpacingTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.6, 0)]
    [InlineData(0, 0.4)]
    [InlineData(0.3, -0.3)]
    public void NamesOfACrowdDoNotCoverOneAnotherAndGoBackUnderTheirOwnersWhenItBreaksUp(float stepX, float stepY)
    {
        using var game = TestGame.WithStockpile();
        List<Colonist> crowd = [game.AddVillager(RaceType.Elf), game.AddVillager(RaceType.Goblin), game.AddVillager()];
        StandAt(game, crowd, index => new Vector3(4 + 6 * index, 4, 0));
        var home = crowd[0].Fx.NamePlate!.Transform.LocalPosition;

        StandAt(game, crowd, index => new Vector3(4 + stepX * index, 4 + stepY * index, 0));
        var plates = crowd.Select(villager => villager.Fx.NamePlate!.Bounds).ToList();
        for (var i = 0; i < plates.Count; i++)
        {
            for (var j = i + 1; j < plates.Count; j++)
            {
                Assert.False(plates[i].Overlaps(plates[j]), $"{crowd[i]}'s name covers {crowd[j]}'s");
            }
        }

        StandAt(game, crowd, index => new Vector3(4 + 6 * index, 4, 0));
        Assert.All(crowd, villager => Assert.Equal(home, villager.Fx.NamePlate!.Transform.LocalPosition));
    }

    [Fact]
    public void TwoNeighboursSideBySideKeepTheirNamesOnOneLine()
    {
        using var game = TestGame.WithStockpile();
        List<Colonist> pair = [game.AddVillager(RaceType.Elf), game.AddVillager(RaceType.Goblin)];

        StandAt(game, pair, index => new Vector3(4 + 0.9f * index, 4, 0));

        var (left, right) = (pair[0].Fx.NamePlate!.Bounds, pair[1].Fx.NamePlate!.Bounds);
        Assert.False(left.Overlaps(right));
        Assert.Equal(left.Y, right.Y, 3);
    }

    /// <summary>
    /// Of two villagers who stand one behind the other, the one drawn in front keeps the name at her feet: a dwarf seen
    /// over a hidden neighbour carried the neighbour's name, and his own hung a line lower.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 0.3)]
    [InlineData(0.15, 0.2)]
    public void TheVillagerInFrontKeepsHerNameAtHerFeet(float behindX, float behindY)
    {
        using var game = TestGame.WithStockpile();
        // At one height the younger is drawn over the older.
        var (behind, front) = (game.AddVillager(RaceType.Elf), game.AddVillager(RaceType.Gromkin));
        List<Colonist> pair = [behind, front];
        StandAt(game, pair, index => new Vector3(4 + 6 * index, 4, 0));
        var home = front.Fx.NamePlate!.Transform.LocalPosition;

        StandAt(game, pair, index => index == 0 ? new Vector3(4 + behindX, 4 + behindY, 0) : new Vector3(4, 4, 0));

        Assert.Equal(home, front.Fx.NamePlate!.Transform.LocalPosition);
        Assert.False(behind.Fx.NamePlate!.Bounds.Overlaps(front.Fx.NamePlate.Bounds));
    }

    /// <summary>
    /// A villager who stands behind what is marked for gathering or removal keeps her name off its mark, and has it back
    /// at her feet once the mark is taken away: the name of one who chopped a tree from behind was seen over the tree's
    /// axe.
    /// </summary>
    [Theory]
    [InlineData("Tree")]
    [InlineData("StoneBoulder")]
    [InlineData("flower_pot")]
    public void ANameGivesWayToTheMarkOfWhatIsToBeGatheredOrRemovedWhileItShows(string marked)
    {
        using var game = TestGame.WithStockpile();
        SpriteRenderer mark;
        Action unmark;
        if (marked == "flower_pot")
        {
            var building = game.Build(marked, (4, 4));
            building.SetDeconstruction(true);
            mark = building.Owner.GetInChildren<DeconstructMarker>()!.Require<SpriteRenderer>();
            unmark = () => building.SetDeconstruction(false);
        }
        else
        {
            var gatherable = game.Plant(marked, (4, 4));
            gatherable.MarkForGather();
            mark = gatherable.Owner.GetInChildren<GatherMarker>()!.MarkerSpriteRenderer;
            unmark = gatherable.UnmarkForHarvest;
        }
        game.Step();
        Assert.NotNull(mark.Sprite);

        // She stands where her name would lie on the mark.
        var villager = game.Villagers[0];
        villager.character.StopMove();
        var plate = villager.Fx.NamePlate!;
        var home = plate.Transform.LocalPosition;
        var below = plate.Bounds.Center - villager.Transform.Position.XY();
        var spot = (mark.Bounds.Center - below).WithZ();
        villager.Transform.Position = spot;
        game.Step(2);

        Assert.True(plate.Enabled);
        Assert.False(plate.Bounds.Overlaps(mark.Bounds), $"the mark {mark.Bounds} covers the name at {plate.Bounds}");

        unmark();
        villager.character.StopMove();
        villager.Transform.Position = spot;
        game.Step();
        Assert.Null(mark.Sprite);
        Assert.Equal(home, plate.Transform.LocalPosition);
    }

    private static void StandAt(TestGame game, List<Colonist> villagers, Func<int, Vector3> place)
    {
        for (var index = 0; index < villagers.Count; index++)
        {
            villagers[index].Transform.Position = place(index);
        }
        game.Step();
    }
}
