namespace Brindlemoor;

/// <summary>The names of the properties that analytics keeps of the player.</summary>
public static class UserPropKeys
{
    public const string PlayerID = "player_id";
    public const string TimeStartedPlaying = "time_started_playing";
    public const string RunCount = "run_count";
    public const string ABTest = "ab_test";
    public const string ABTestGroup = "ab_test_group";
    public const string HasCloudSave = "has_cloud_save";
}
