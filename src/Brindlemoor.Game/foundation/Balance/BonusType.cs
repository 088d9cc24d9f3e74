namespace Steadfold;

/// <summary>What a bonus from equipment, a level, a tech or a race improves.</summary>
public enum BonusType
{
    None = 0,
    AttackValue = 10,
    AttackPercent = 11,
    ArmorValue = 12,
    ArmorPercent = 13,
    AttackSpeed = 14,
    MoveSpeed = 16,
    FactorySpeed = 22,
    ColonySize = 30,
    InventorySize = 32,
    GatherSpeed = 40,
    CookSpeed = 50,
    BuildSpeed = 60,
    BuildingMaterialsSpeed = 61,
    FarmSpeed = 70,
    FarmYield = 71,
    ConsumeChance = 80,
    SkilledWorkMultiplier = 90,
}
