namespace Brindlemoor.Tests;

/// <summary>Villagers who stand close together keep their names readable, and a villager alone keeps the name at its feet.</summary>
public class NamePlateSpacingTests
{
    [Fact]
    public void NamesOfACrowdDoNotCoverOneAnotherAndGoBackUnderTheirOwnersWhenItBreaksUp()
    {
        using var game = TestGame.WithStockpile();
        List<Colonist> crowd = [game.AddVillager(RaceType.Elf), game.AddVillager(RaceType.Goblin), game.AddVillager()];
        StandApart();
        var home = crowd[0].Fx.NamePlate!.Transform.LocalPosition;

        StandAt(crowd, _ => new Vector3(4, 4, 0));
        var plates = crowd.Select(villager => villager.Fx.NamePlate!.Bounds).ToList();
        for (var i = 0; i < plates.Count; i++)
        {
            for (var j = i + 1; j < plates.Count; j++)
            {
                Assert.False(plates[i].Overlaps(plates[j]), $"{crowd[i]}'s name covers {crowd[j]}'s");
            }
        }

        StandApart();
        Assert.All(crowd, villager => Assert.Equal(home, villager.Fx.NamePlate!.Transform.LocalPosition));

        void StandApart() => StandAt(crowd, index => new Vector3(4 + 6 * index, 4, 0));

        void StandAt(List<Colonist> villagers, Func<int, Vector3> place)
        {
            for (var index = 0; index < villagers.Count; index++)
            {
                villagers[index].Transform.Position = place(index);
            }
            game.Step();
        }
    }
}
