using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A race on offer, and what picking it does.</summary>
public readonly record struct RacePickerItemData(RaceData RaceData, Action OnClick);

/// <summary>One race's button in the race picker.</summary>
public class RacePickerItem : Component, IDataUI<RacePickerItemData>
{
    public Picture Icon = null!;
    public Label Title = null!;
    public SmallButton Button = null!;

    public void UpdateData(RacePickerItemData data)
    {
        Icon.Sprite = data.RaceData.FX.RaceIcon;
        Title.Text = Translator.Get(data.RaceData.RaceName);
        Button.SetListener(data.OnClick);
    }
}
