/*
 * Turns the day of the season into a bar and a countdown to the next season.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>How far the season has run, and which comes next.</summary>
public sealed class SeasonProgressBar : Component, IDataUI<SeasonTime>
{
    private const int DaysPerSeason = 20;

    public NotchedBar Bar = null!;
    public Picture CurrentSeasonIcon = null!;
    public Picture NextSeasonIcon = null!;
    public Label DaysLeftText = null!;

    public void UpdateData(SeasonTime data)
    {
        var season = data.Season!;
        var next = season.NextSeason;
        // Day 5 fills a quarter of the bar, day 20 all of it.
        Bar.UpdateData(new((float)data.Day / DaysPerSeason, false));
        CurrentSeasonIcon.Sprite = season.References.Icon;
        NextSeasonIcon.Sprite = next.References.Icon;
        // The current day counts as one of those left: day 1 gives 20, day 20 gives 1.
        var daysLeft = PanelParts.Format("{0}", DaysPerSeason + 1 - data.Day);
        DaysLeftText.Text = Translator.Get("season_in_x", next.Name, daysLeft);
    }
}
