/*
 * Combines a character's bonuses into one factor and keeps the temporary ones, at most one for
 * each type. SetTempBonusEffect adds or replaces an effect, UpdateBonus wears it down by game time
 * and removes it, and GetBonusMult reads it together with the other sources.
 */
namespace Steadfold;

public partial class Character
{
    public const int NoTier = -1;

    private readonly OrderedDictionary<BonusType, BonusEffectData> bonus_effects = [];

    /// <summary>The factor on a speed or yield, from effects, techs, skill and race together.</summary>
    public float GetBonusMult(
        BonusType type, int tier = NoTier, Interactable? target = null, CraftData? craftTarget = null)
    {
        var skill = colonist.Exists() ? SkillBonus.GetSkillMultiplier(type, colonist, tier) : 1;
        // Effect and tech bonuses add up before skill multiplies them: 0.2 and 0.3 with a skill
        // factor of 1.2 give 1.5 * 1.2 = 1.8. With no bonus the factor is the skill alone.
        var multiplier = (GetBonusValue(type, target, craftTarget) + 1) * skill;
        return Race.BonusModifiers.TryGetValue(type, out var modifiers)
            ? Modifier.Apply(multiplier, modifiers)
            : multiplier;
    }

    public float GetBonusValue(BonusType type, Interactable? target = null, CraftData? craftTarget = null) =>
        GetTempBonusEffectValue(type) + (colonist?.GetTechBonus(type, target, craftTarget) ?? 0);

    /// <summary>Gives a bonus for some game hours, unless one as strong and as lasting is there.</summary>
    public void SetTempBonusEffect(BonusType type, float value, float duration)
    {
        // Strength and duration are replaced as a pair when either is greater, so 0.1 for 8 hours
        // takes the place of 0.5 for 2.
        if (!bonus_effects.TryGetValue(type, out var effect))
        {
            bonus_effects[type] = new BonusEffectData(type, value, duration);
        }
        else if (effect.value < value || effect.duration < duration)
        {
            (effect.value, effect.duration) = (value, duration);
        }
    }

    public void RemoveTempBonusEffect(BonusType type) => bonus_effects.Remove(type);

    public float GetTempBonusEffectValue(BonusType type) => bonus_effects.GetValueOrDefault(type)?.value ?? 0;

    public float GetTempBonusEffectDuration(BonusType type) => bonus_effects.GetValueOrDefault(type)?.duration ?? 0;

    public void UpdateBonus()
    {
        // Counting down keeps the indexes still to be visited valid when an entry is removed.
        for (var i = bonus_effects.Count - 1; i >= 0; i--)
        {
            var effect = bonus_effects.GetAt(i).Value;
            // Checked before time is taken off, so an effect that runs out in this call still
            // counts until the next one.
            if (effect.duration <= 0)
            {
                bonus_effects.RemoveAt(i);
            }
            else
            {
                effect.duration -= TheGame.Get().GetGameHoursThisFrame();
            }
        }
    }
}
