using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A kind of land, and what choosing it does.</summary>
public readonly record struct MapItemData(GenConfig GenConfig, Action<GenConfig> OnClick);

/// <summary>The button of one kind of land in the map picker.</summary>
public sealed class MapItem : SmallButton, IDataUI<MapItemData>
{
    public Label NameText = null!;
    public Picture MapImage = null!;

    public void UpdateData(MapItemData data)
    {
        NameText.Text = data.GenConfig.DisplaySettings.Name;
        MapImage.Sprite = data.GenConfig.DisplaySettings.Image;
        SetListener(() => data.OnClick(data.GenConfig));
    }
}
