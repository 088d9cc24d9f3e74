namespace Brindlemoor;

/// <summary>The peoples that a villager can belong to.</summary>
public enum RaceType
{
    Invalid = 0,
    Human = 1,
    Gromkin = 2,
    Orc = 3,
    Goblin = 4,
    Elf = 5,
    Necromancer = 6,
    Undead = 7,
}
