using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>One style of the decoration that a panel shows.</summary>
public readonly record struct StyleItemData(
    DecorationInfo Parent,
    Construction Construction,
    Sprite Sprite,
    bool IsSelected);

/// <summary>A button that gives a decoration another look.</summary>
public sealed class StyleItem : Component, IDataUI<StyleItemData>
{
    public SmallButton Button = null!;
    public Picture Image = null!;
    public SceneObject SelectedFrame = null!;

    public void UpdateData(StyleItemData data)
    {
        SelectedFrame.Active = data.IsSelected;
        Image.Sprite = data.Sprite;
        Button.SetListener(() => Apply(data));
    }

    private static void Apply(StyleItemData data)
    {
        data.Construction.Style = data.Sprite;
        data.Construction.UpdateModel();
        data.Parent.UpdateData(data.Construction);
    }
}
