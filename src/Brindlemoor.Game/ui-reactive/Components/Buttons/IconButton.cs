using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>What an <see cref="IconButton"/> shows and does.</summary>
public readonly record struct IconButtonData(Sprite? Icon, Action? OnClick, bool Enabled)
{
    public static IconButtonData Of(Sprite? icon, Action? onClick) => new(icon, onClick, true);
}

/// <summary>A square button with a picture.</summary>
public sealed class IconButton : BaseButton<IconButtonData>
{
    private readonly Element? _icon;

    public IconButton()
    {
        _icon = Find("icon");
    }

    protected override string TreeResourcePath => "Components/IconButton/IconButton";

    public override void UpdateData(IconButtonData data)
    {
        if (Button is null)
        {
            return;
        }
        Button.Enabled = data.Enabled;
        Button.SetClick(data.OnClick);
        _icon?.Style.Image = data.Icon;
    }

    /// <summary>Drops the record's picture, so that the one from the style sheet shows.</summary>
    public void UseSheetIcon() => _icon?.Style.UnsetImage();
}
