namespace Brindlemoor;

/// <summary>Switches that hurry slow systems along during development. All are off in normal play.</summary>
public static class DebugConfig
{
    static DebugConfig() => Statics.OnReset(() => FastQuestGeneration = FastSeasons = FastVisitors = false);

    public static bool FastQuestGeneration { get; set; }

    public static bool FastSeasons { get; set; }

    public static bool FastVisitors { get; set; }
}
