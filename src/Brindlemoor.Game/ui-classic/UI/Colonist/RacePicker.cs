using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The races that may be picked, and who wants to know.</summary>
public readonly record struct RacePickerData(List<RaceData> RaceDatas, Action<RaceType> OnPick);

/// <summary>Asks which race the next villager is. It reports one pick, fades, and destroys itself.</summary>
public class RacePicker : UIPanel, IDataUI<RacePickerData>
{
    public Label TitleText = null!;
    public Table RacePickerGrid = null!;
    public Template RaceItemTemplate = null!;

    private ListBinding<RacePickerItemData> RaceListBinding = null!;
    private bool _picked;

    public void UpdateData(RacePickerData data)
    {
        TitleText.Text = Translator.Get("what_villager");
        Show();
        var races = RaceData.UnlockedRaces.Select(type => RaceData.RaceDatas[type]).Where(data.RaceDatas.Contains);
        RaceListBinding.UpdateData([.. races.Select(race => new RacePickerItemData(race, () => Pick(race, data.OnPick)))]);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RaceListBinding = new(RacePickerGrid, RaceItemTemplate, DestroysEachFrame: true);
        onAfterHide.Add(Owner.Destroy);
    }

    private void Pick(RaceData race, Action<RaceType> onPick)
    {
        // The buttons take clicks until the fade has ended.
        if (!_picked)
        {
            _picked = true;
            onPick(race.type);
            Hide();
        }
    }
}
