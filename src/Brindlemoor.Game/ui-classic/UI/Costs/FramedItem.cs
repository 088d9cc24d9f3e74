using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A record's icon on the colour of its tier.</summary>
public class FramedItem : Component, IDataUI<CraftData>
{
    public Picture Frame = null!;
    public Picture Background = null!;
    public Picture Icon = null!;

    public virtual void UpdateData(CraftData data)
    {
        Icon.Sprite = data.icon;
        Frame.Color = Background.Color = Tier.Get(data.Tier).FadedColor;
    }
}
