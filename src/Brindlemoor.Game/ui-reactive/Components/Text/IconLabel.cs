/*
 * Shows an icon and a text from cloned markup, and leaves their order to a style class that each
 * update sets or clears.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>What an <see cref="IconLabel"/> shows.</summary>
public readonly record struct IconLabelData(Sprite? Icon, string? Text, bool IconFirst);

/// <summary>A short text with a picture before or after it.</summary>
public sealed class IconLabel : ViewBase<IconLabelData>
{
    private readonly Element? _icon;
    private readonly Label? _label;

    public IconLabel()
    {
        AddClass("icon-label");
        this.CloneMarkup("Components/IconLabel/IconLabel");
        _icon = Find("icon");
        _label = Find<Label>("label");
    }

    public override void UpdateData(IconLabelData data)
    {
        // Without the icon element the whole update is skipped, text and class included.
        if (_icon is null)
        {
            return;
        }
        _icon.Style.Image = data.Icon;
        _icon.Shown = data.Icon is not null;
        _label?.Text = data.Text;
        // The class marks the reverse of the flag: IconFirst false turns it on.
        SetClass("icon-label--icon-last", !data.IconFirst);
    }
}
