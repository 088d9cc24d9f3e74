namespace Brindlemoor.Tests;

public class SeasonTimeTests
{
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
        var year = Enumerable.Range(0, 80).Select(day => new SeasonTime(day * SeasonManager.RealSecondsPerSeasonDay));

        Assert.Equal(
            Enumerable.Range(15, 5).Select(day => (SeasonType.Winter, day)),
            year.Where(holiday.IsHoliday).Select(date => (date.SeasonType, date.Day)));
    }
}
