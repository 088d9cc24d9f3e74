namespace Brindlemoor.Dev;

/// <summary>The young village as the light goes: while it fades at dusk, and at night, also with a tool in hand.</summary>
public static class TimeOfDayShots
{
    /// <summary>How long the light takes to reach the night's, in seconds of the frame clock.</summary>
    private const double WholeFade = 5;

    private const int EveningHour = 18;

    [Shot("village-dusk")]
    public static void Dusk(HeadlessGame game)
    {
        VillageShots.Village(game);
        // The shot settles for a moment more, which brings it to about halfway.
        NightFalls(game, fade: 0.6);
    }

    [Shot("village-night")]
    public static void Night(HeadlessGame game)
    {
        VillageShots.Village(game);
        NightFalls(game, WholeFade);
    }

    /// <summary>A bed in hand at night, beside villagers with their name plates and thoughts.</summary>
    [Shot("build-placing-night")]
    public static void PlacingAtNight(HeadlessGame game)
    {
        InterfaceShots.Village(game);
        NightFalls(game, WholeFade);
        game.Player.Click("Build", "Furniture", "Bed");
    }

    [Shot("mark-area-night")]
    public static void MarkingAtNight(HeadlessGame game)
    {
        InterfaceShots.MarkArea(game);
        NightFalls(game, WholeFade);
    }

    /// <summary>Sets the clock to the next evening's first moment, and lets the light fade for a while.</summary>
    public static void NightFalls(HeadlessGame game, double fade)
    {
        var root = TheGame.Get();
        var day = GameData.Get().SecondsPerGameDay;
        var hours = (double)root.TimeSpentPlayingRun / day * TheGame.HOURS_PER_DAY + TheGame.DAY_START_HOUR;
        // The next evening, counted in the game's hours since the first dawn.
        var evening = (Math.Floor((hours - EveningHour) / TheGame.HOURS_PER_DAY) + 1) * TheGame.HOURS_PER_DAY + EveningHour;
        root.TimeSpentPlayingRun = (float)((evening - TheGame.DAY_START_HOUR) / TheGame.HOURS_PER_DAY * day);
        // At once, so that the evening comes even to a paused game.
        root.ApplyDayClock(SaveData.player_data);
        game.RunFor(fade);
    }
}
