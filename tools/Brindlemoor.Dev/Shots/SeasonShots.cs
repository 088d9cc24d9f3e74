namespace Brindlemoor.Dev;

/// <summary>The young village in the other seasons.</summary>
public static class SeasonShots
{
    [Shot("village-fall")]
    public static void Fall(HeadlessGame game) => In(game, seasonsIn: 1);

    [Shot("village-winter")]
    public static void Winter(HeadlessGame game) => In(game, seasonsIn: 2);

    private static void In(HeadlessGame game, int seasonsIn)
    {
        VillageShots.Village(game);
        var root = TheGame.Get();
        // A day before the turn, so that the calendar steps into the season as it does in play.
        root.TimeSpentPlayingRun = SeasonManager.Instance.SeasonsStartedAtTimePlayed
            + seasonsIn * SeasonManager.RealSecondsPerSeason - SeasonManager.RealSecondsPerSeasonDay;
        game.RunFor(1.1);
        root.TimeSpentPlayingRun += SeasonManager.RealSecondsPerSeasonDay + 60;
        game.RunFor(8);
    }
}
