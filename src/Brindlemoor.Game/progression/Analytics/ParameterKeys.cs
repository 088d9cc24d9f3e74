/*
 * Gives the keys under which event values are sent, so that code which logs and code which reads
 * an event share one spelling. ReviewPopup, for instance, logs its rating under ReviewRating.
 */
namespace Brindlemoor;

/// <summary>The names of the parameters of analytics events.</summary>
public static class ParameterKeys
{
    public const string ReviewRating = "review_rating";
    public const string ColonistCount = "colonist_count";
    public const string SkillType = "skill_type";
    public const string SkillLevel = "skill_level";
    public const string SkillTier = "skill_tier";
    public const string TutorialType = "tutorial_type";
    public const string MoodModType = "mood_mod_type";
    public const string WishDescription = "wish_description";
    public const string ComfortModType = "comfort_mod_type";
    public const string FarmCount = "farm_count";
    public const string BedCount = "bed_count";
    public const string MostGrownFarmPercent = "most_grown_farm_percent";
    public const string FurnitureName = "furniture_name";
    public const string Tier = "tier";
    public const string Size = "size";
    /// <summary>
    /// Equal to UserPropKeys.PlayerID by its text alone: changing one leaves the other as it is.
    /// </summary>
    public const string PlayerID = "player_id";
    public const string TimeSpentPlayingRun = "time_spent_playing_run";
    public const string TimeSinceStartedRun = "time_since_started_run";
    /// <summary>
    /// Takes its text from the player property, so the event parameter and the property change
    /// together.
    /// </summary>
    public const string RunCount = UserPropKeys.RunCount;
    public const string WorldGenType = "world_gen_type";
    public const string MoodBucket = "mood_bucket";
    public const string MoodTarget = "mood_target";
}
