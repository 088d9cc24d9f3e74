/*
 * Looks up which skill a kind of work depends on and turns the villager's level in it into a speed
 * factor. The table is keyed by BonusType, so a second row for the same one would throw when the
 * type is first used.
 */
namespace Brindlemoor;

/// <summary>Links a kind of work to the skill that speeds it.</summary>
public sealed record SkillBonus(
    SkillType SkillType, BonusType BonusType, float BaseMultiplier = 1, float MultiplierPerTierOverride = -1)
{
    private const int NoTier = -1;

    public static IReadOnlyDictionary<BonusType, SkillBonus> SkillBonuses { get; } = new SkillBonus[]
    {
        new(SkillType.Farming, BonusType.FarmSpeed),
        new(SkillType.Farming, BonusType.FarmYield),
        new(SkillType.Building, BonusType.BuildSpeed),
        new(SkillType.Gathering, BonusType.GatherSpeed),
        new(SkillType.Cooking, BonusType.CookSpeed),
        new(SkillType.Building, BonusType.BuildingMaterialsSpeed),
    }.ToDictionary(row => row.BonusType);

    /// <summary>How fast a villager works on a target of a tier.</summary>
    public static float GetSkillMultiplier(BonusType bonusType, Colonist colonist, int tierValue, bool ignoreBonusModifiers = false)
    {
        // Work without a tier or a row gets a plain 1, which also leaves out the villager's
        // SkilledWorkMultiplier.
        if (tierValue == NoTier || !SkillBonuses.TryGetValue(bonusType, out var row))
        {
            return 1;
        }
        // The tier is the target's, while the level is the villager's, with 0 for a missing skill.
        // The flag drops only BaseMultiplier.
        return (ignoreBonusModifiers ? 1 : row.BaseMultiplier)
            * Tier.Get(tierValue).GetModifierForLevel(colonist.Skills.GetSkillLevel(row.SkillType))
            * colonist.character.GetBonusMult(BonusType.SkilledWorkMultiplier);
    }
}
