/*
 * Checks the calendar and what follows from it: turning seconds played into season, day and year,
 * picking the gift giver's holidays, and redressing the scene as seasons turn. The first two need
 * no running game, while the third moves the play clock of one and lets SeasonManager catch up. A
 * season has 20 days of 360 seconds, and a year four seasons.
 */
using Gromkin.UI;

namespace Brindlemoor.Tests;

public class SeasonTimeTests
{
    /// <summary>
    /// 21960 seconds are three seasons of 7200 and 360 more, so the second day of spring; 28800 are
    /// four seasons, which begins year 2.
    /// </summary>
    [Theory]
    [InlineData(0, SeasonType.Summer, 1, 1)]
    [InlineData(7199, SeasonType.Summer, 20, 1)]
    [InlineData(7200, SeasonType.Fall, 1, 1)]
    [InlineData(21960, SeasonType.Spring, 2, 1)]
    [InlineData(28800, SeasonType.Summer, 1, 2)]
    public void TheYearStartsInSummer(int seconds, SeasonType season, int day, int year)
    {
        var date = new SeasonTime(seconds);

        Assert.Equal((season, day, year), (date.SeasonType, date.Day, date.Year));
    }

    [Fact]
    public void TheGiftGiverComesLateInWinter()
    {
        var holiday = Assert.IsType<HolidayVisitGenerator>(VisitorData.GetData(VisitorType.GIFT_GIVER)?.VisitGenerator);
        // Eighty days from zero cover one whole year, so the comparison also proves that no day
        // outside winter 15 to 19 is a holiday.
        var year = Enumerable.Range(0, 80).Select(day => new SeasonTime(day * SeasonManager.RealSecondsPerSeasonDay));

        Assert.Equal(
            Enumerable.Range(15, 5).Select(day => (SeasonType.Winter, day)),
            year.Where(holiday.IsHoliday).Select(date => (date.SeasonType, date.Day)));
    }

    [Fact]
    public void TheSeasonsTurnWithPlayTimeAndDressTheTreesAndTheGround()
    {
        using var game = TestGame.WithStockpile();
        var tree = game.Plant("Tree", (8, 6)).Require<Tree>();
        var seasons = SeasonManager.Instance;
        List<SeasonType> turns = [];
        seasons.OnSeasonChanged += season => turns.Add(season.Type);
        Assert.Equal((SeasonType.Summer, 1), (seasons.SeasonType, seasons.Time.Day));

        foreach (var (season, day) in new[] { (SeasonType.Summer, 2), (SeasonType.Fall, 1), (SeasonType.Fall, 20), (SeasonType.Winter, 1) })
        {
            var due = seasons.SeasonsStartedAtTimePlayed + Offset(season, day);
            TheGame.Get().TimeSpentPlayingRun = due;
            game.RunFor(1.1);

            Assert.Equal((season, day), (seasons.SeasonType, seasons.Time.Day));
            var looks = SeasonManager.GetSeason(season)!.References;
            Assert.Same(looks.LeavesSprite, tree.LeavesSpriteRenderer.Sprite);
            Assert.Equal(looks.GroundColor, tree.GrassSpriteRenderer.Tint);
            Assert.Same(looks.GroundTile, GenerationManager.Instance.GroundTilemap.Get(Int2.Zero));
        }
        // Starting in summer raises no event, nor does moving on within fall, so four dates give
        // two turns.
        Assert.Equal([SeasonType.Fall, SeasonType.Winter], turns);
        // The first day of each new season brings its popup, and day 20 its notice.
        Assert.Equal(2, Scene.FindAll<SeasonDetails>(includeInactive: true).Count);
        Assert.Single(UIRoot.Context!.NotificationState.Notifications);

        static int Offset(SeasonType season, int day)
        {
            var seasonsIn = season == SeasonType.Summer ? 0 : season == SeasonType.Fall ? 1 : 2;
            return seasonsIn * SeasonManager.RealSecondsPerSeason + (day - 1) * SeasonManager.RealSecondsPerSeasonDay;
        }
    }
}
