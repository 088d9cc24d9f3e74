/*
 * Shows either a farm with its crop or an empty planter, depending on which UpdateData is called.
 * The farm version remembers its plot, and OnUpdate calls it again each frame, so growth, season
 * and spinner follow the game. The planter version forgets the plot, which stops that refresh.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The side panel of a farm plot: its growth, and what the season and the planter do to it.</summary>
public sealed class FarmInfo : UIPanel, IDataUI<Farm>
{
    public Label Title = null!;
    public Label LevelText = null!;
    public SceneObject GrowthProgressSection = null!;
    public NotchedBar GrowthBar = null!;
    public Spinner GrowthSpeedSpinner = null!;
    public SeasonDetails SeasonDetails = null!;
    public SeasonProgressBar SeasonProgressBar = null!;
    public StructureDetails StructureDetails = null!;

    private Farm? _data;

    public void UpdateData(Farm data)
    {
        _data = data;
        // Indoors the season bar is hidden and the current season is not read at all.
        var indoors = data.IsIndoors;
        SetFarmUIVisible(true, seasonMatters: !indoors);
        Title.Text = data.Crop.LocalizedTitle;
        LevelText.Text = Tier.GetLevelString(data.Crop.Tier, SkillType.Farming);
        // Rounded down to a whole notch: with 4 notches, a progress of 0.6 shows as 0.5.
        GrowthBar.UpdateData(new(data.PercentGrowthProgress.FloorToNearest(1f / GrowthBar.Notches), false));
        if (indoors)
        {
            SeasonDetails.UpdateDataIndoors();
        }
        else
        {
            SeasonDetails.UpdateData(SeasonManager.Instance.Season);
            SeasonProgressBar.UpdateData(SeasonManager.Instance.Time);
        }
        StructureDetails.UpdateData(data.GetUnderlyingStructureData());
        UpdateGrowthSpinner(data);
    }

    /// <summary>Shows a planter in which nothing is sown.</summary>
    public void UpdateData(ConstructionData record)
    {
        // Otherwise OnUpdate would fill the panel with the previous farm again.
        _data = null;
        SetFarmUIVisible(false);
        StructureDetails.UpdateData(record);
    }

    /// <summary>
    /// StructureDetails is not switched here, because an empty planter shows it too and it hides
    /// itself when the structure has no modifiers.
    /// </summary>
    public void SetFarmUIVisible(bool shown, bool seasonMatters = true)
    {
        Title.Owner.Active = shown;
        GrowthProgressSection.Active = shown;
        SeasonDetails.Owner.Active = shown;
        SeasonProgressBar.Owner.Active = shown && seasonMatters;
        LevelText.Owner.Active = shown;
    }

    public void UpdateGrowthSpinner(Farm farm)
    {
        GrowthSpeedSpinner.Owner.Active = farm.IsGrowing;
        GrowthSpeedSpinner.SpinEnabled = farm.IsGrowing;
        GrowthSpeedSpinner.SpinMultiplier = farm.GetGrowthSpeed();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // False without a farm and for one that has been torn down while the panel is open; the
        // panel then keeps what it last showed.
        if (_data.Exists())
        {
            UpdateData(_data);
        }
    }
}
