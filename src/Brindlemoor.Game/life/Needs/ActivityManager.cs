namespace Brindlemoor;

/// <summary>Holds the levels below which villagers leave off to see to a need.</summary>
public class ActivityManager : SceneSingleton<ActivityManager>
{
    public ActivityData WorkActivity = null!;
    public ActivityData? SleepActivity;

    public ActivityData GetActivity() => WorkActivity;
}
