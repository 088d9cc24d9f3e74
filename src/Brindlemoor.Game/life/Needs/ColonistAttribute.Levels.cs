/*
 * Keeps experience per track id in the villager's saved data and turns it into levels and bonuses.
 * Both AddXP overloads end in SetXP, which writes only to ids already on record.
 */
namespace Steadfold;

public partial class ColonistAttribute
{
    /// <summary>The tracks on which experience earns a bonus.</summary>
    public LevelData[] levels = [];

    public bool HasXP(string id) => CharacterData.xps.ContainsKey(id);

    /// <summary>
    /// Drops the fraction, so 12.9 counts as 12 here and for the level, while the record keeps
    /// 12.9.
    /// </summary>
    public int GetXP(string id) => (int)CharacterData.xps.GetValueOrDefault(id);

    public int GetLevel(string id) => LevelData.GetLevel(id, GetXP(id));

    public void SetXP(string id, float xp)
    {
        if (HasXP(id))
        {
            CharacterData.xps[id] = xp;
        }
    }

    /// <summary>
    /// For an id not on record the sum is worked out from 0 and then dropped by SetXP.
    /// </summary>
    public void AddXP(string id, float xp) => SetXP(id, CharacterData.xps.GetValueOrDefault(id) + xp);

    public void AddXP(BonusType bonusType, float xp, Interactable? target = null, CraftData? craftTarget = null)
    {
        foreach (var track in levels)
        {
            if (Applies(track, bonusType, target, craftTarget))
            {
                AddXP(track.id, xp);
            }
        }
    }

    /// <summary>
    /// Takes the first track that applies and adds nothing from later ones, so the order of levels
    /// matters; AddXP pays all that apply.
    /// </summary>
    public float GetLevelBonus(BonusType bonusType, Interactable? target = null, CraftData? craftTarget = null)
    {
        foreach (var track in levels)
        {
            if (Applies(track, bonusType, target, craftTarget))
            {
                return track.GetBonusValue(track.GetLevel(GetXP(track.id)));
            }
        }
        return 0;
    }

    /// <summary>
    /// With neither a target nor a craft the bonus type alone decides; otherwise one of the two
    /// must belong to the track's group.
    /// </summary>
    private static bool Applies(LevelData track, BonusType bonusType, Interactable? target, CraftData? craftTarget) =>
        track.bonus == bonusType
        && ((!target.Exists() && craftTarget is null)
            || (target.OrNull()?.Get<SelectableDeprecated>()?.HasGroup(track.bonus_target) ?? false)
            || (craftTarget?.HasGroup(track.bonus_target) ?? false));
}
