/*
 * Pins the table of races behind RaceData: the order of its entries, the text keys built for a
 * race, and the affinities, modifiers and flags in which races differ. Both tests read the shared
 * table directly and set nothing up, so a change to the game's data shows here as a literal that
 * no longer matches.
 */
namespace Brindlemoor.Tests;

public class RaceTests
{
    [Fact]
    public void TheRacesInTheirOrderWithTheirNames()
    {
        Assert.Equal(
            [
                (RaceType.Human, 43, ""),
                (RaceType.Gromkin, 51, "race/gromkin/ability"),
                (RaceType.Orc, 90, "race/orc/ability"),
                (RaceType.Elf, 90, "race/elf/ability"),
                (RaceType.Goblin, 67, "race/goblin/ability"),
                (RaceType.Necromancer, 22, "race/necromancer/ability"),
                (RaceType.Undead, 25, "race/undead/ability"),
            ],
            RaceData.RaceDatas.Values.Select(race => (race.type, race.nameAmount, race.AbilityDescription)));
        // The unlocked races are the table's own keys in the same order, so a race added to the
        // table has to appear in both.
        Assert.Equal(RaceData.RaceDatas.Keys, RaceData.UnlockedRaces);

        var orc = RaceData.RaceDatas[RaceType.Orc];
        Assert.Equal(("race/orc", "race/orc/plural", "name/orc/12"), (orc.RaceName, orc.RaceNamePlural, orc.GetNameKey(12)));
        Assert.Same(RaceData.RaceDatas, RaceData.RaceDatas);
    }

    [Fact]
    public void WhatEachRaceIsGoodAtAndHowItsNeedsDiffer()
    {
        var races = RaceData.RaceDatas;

        // Same, not Equal: the human entry for every listed skill is the one shared MinorAffinity
        // object.
        Assert.All(Skill.SkillTypes, skill => Assert.Same(RaceData.MinorAffinity, races[RaceType.Human].affinities[skill]));
        Assert.Equal([SkillType.Building, SkillType.Gathering], races[RaceType.Gromkin].affinities.Keys);
        Assert.Equal(7, races[RaceType.Gromkin].MinLevels[SkillType.Gathering]);
        // Modifiers are judged by their effect, here a gain of 2 energy that becomes 6.
        Assert.Equal(6, Modifier.Apply(2, races[RaceType.Orc].AttributeGainModifiers[AttributeType.Energy]));
        Assert.Equal(0.6f, races[RaceType.Elf].BonusModifiers[BonusType.MoveSpeed].Single().value);
        Assert.Equal(-0.75f, races[RaceType.Goblin].BonusModifiers[BonusType.ConsumeChance].Single().value);
        Assert.Equal(RaceType.Undead, races[RaceType.Necromancer].AlsoSpawnsRace);
        Assert.Empty(races[RaceType.Necromancer].affinities);

        var undead = races[RaceType.Undead];
        // A loss of 12.5 comes out as 0 for all four needs, so the modifiers must cancel the
        // change completely and not merely slow it.
        Assert.Equal(
            [0, 0, 0, 0],
            new[] { AttributeType.Energy, AttributeType.Hunger, AttributeType.Thirst, AttributeType.Smoke }
                .Select(need => Modifier.Apply(-12.5f, undead.AttributeChangeModifiers[need])));
        Assert.Equal((false, false), (undead.HasMoodAndWishes, undead.UsesPassionsAndBooks));
        Assert.True(races[RaceType.Human].HasMoodAndWishes && races[RaceType.Human].UsesPassionsAndBooks);
    }
}
