/*
 * Writes a title and one line per modifier, either for a given season or for a plot indoors, where
 * the figures of SeasonManager.BestGrowthSeason apply whatever the current season is.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A season's name and what it does to plants.</summary>
public sealed class SeasonDetails : Component, IDataUI<SeasonData>
{
    public Label Title = null!;
    public Label Description = null!;
    /// <summary>
    /// {0} takes the modifier and {1} its icon.
    /// </summary>
    public string lineFormat = "• {0} {1}";

    public void UpdateData(SeasonData data)
    {
        Title.Text = $"{data.InlineIcon.Icon} {data.Name} {data.InlineIcon.Icon}";
        SetModifiers(data, indoors: false);
    }

    /// <summary>Indoors it is always the best season for growing.</summary>
    public void UpdateDataIndoors()
    {
        Title.Text = Translator.Get("indoors");
        SetModifiers(SeasonManager.BestGrowthSeason, indoors: true);
    }

    /// <summary>
    /// Leaves out the tree line indoors. Each line brings its own line break, so the text ends in
    /// one.
    /// </summary>
    public void SetModifiers(SeasonData season, bool indoors)
    {
        Description.Text = Line(season.GrowthSpeedModifier, InlineIcon.GROWTH_SPEED)
            + Line(season.PlantSpeedModifier, InlineIcon.PLANT_SPEED)
            + (indoors ? "" : Line(season.TreeGrowthModifier, InlineIcon.TREE_REGROWTH));
    }

    private string Line(Modifier modifier, InlineIcon icon) => PanelParts.Format(lineFormat, modifier, icon) + "\n";
}
