/*
 * Handles what follows when work raises a skill's level. Skill.AddHours calls OnLevelUpInternal
 * after adding the experience; it shows the popup and then checks for a tier record. A record
 * marks newly opened buttons and factories, tells the traders and logs analytics.
 */
namespace Brindlemoor;

public partial class Skill
{
    /// <summary>Reacts when a villager is the first in the village to reach a tier.</summary>
    public static void CheckForNewTierRecord(Colonist colonist, Skill skill, int level)
    {
        if (!Tier.DoesLevelUnlockTier(level))
        {
            return;
        }
        // The maximum is null when there is no other villager, or none with this skill, so a lone
        // villager sets no record.
        var bestOther = ColonistManager.Instance.RegisteredColonists
            .Where(other => other != colonist)
            .Max(other => other.Skills.Get(skill.type)?.Tier.Value);
        if (bestOther is null)
        {
            return;
        }

        var tier = Tier.LevelToTier(level).Value;
        if (bestOther < tier)
        {
            MarkWhatOpens(skill.type, tier);
            TraderManager.Existing?.OnNewTierRecord();
            AnalyticsManager.LogEvent(
                "tier_record", new EventParameter("skill_type", skill.type.ToString()), new EventParameter("skill_tier", tier));
            AnalyticsManager.LogEvent($"new_{skill.type}_tier_{tier}");
        }
        // Stands outside the record check: the tutorial also completes when another villager is
        // already above tier 1.
        if (skill.type == SkillType.Cooking && !TutorialManager.Instance.IsComplete(Tutorial.Tier2Cooking) && (tier > 1 || bestOther > 1))
        {
            TutorialManager.Instance.Complete(Tutorial.Tier2Cooking);
        }
    }

    private static void OnLevelUpInternal(Colonist colonist, Skill skill, int level)
    {
        GameData.Get().UIConfig.LevelUpPopupTemplate.Instantiate(colonist.Transform).Require<LevelUpPopup>().UpdateData(skill);
        CheckForNewTierRecord(colonist, skill, level);
    }

    /// <summary>
    /// Matches the exact tier and not the lower ones, so a record at tier 3 marks only what tier 3
    /// of this skill opens. Factories already marked are passed over.
    /// </summary>
    private static void MarkWhatOpens(SkillType type, int tier)
    {
        var locks = LockManager.Instance;
        locks.NewlyUnlockedButtons.UnionWith(
            ButtonData.GetAll().Where(button =>
                button.GetSkillType() == type && button.GetUnlockTier() == tier && locks.IsButtonUnlocked(button)));

        foreach (var factory in Factory.GetAll())
        {
            if (factory.Get<Construction>()?.data is { } record && !locks.ConstructionsWithNewRecipies.Contains(record)
                && factory.items.Any(recipe => recipe.UnlockTier == tier && recipe.GetSkillType() == type))
            {
                locks.AddStarToFactory(record);
            }
        }
    }
}
