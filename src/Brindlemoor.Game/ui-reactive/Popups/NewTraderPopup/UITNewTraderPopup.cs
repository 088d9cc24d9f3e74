/*
 * Fills the announcement card with the newcomer's face and name, and shrinks the name and the
 * title to fit their boxes.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Shows the face and the name of a new trader or visitor.</summary>
public sealed class UITNewTraderPopup : AnnouncementPopup<NewTraderPopupViewModel, UITNewTraderPopup.ViewState>
{
    /// <summary>
    /// Width and height, in the units in which a label measures its text.
    /// </summary>
    private static readonly Vector2 TitleBox = new(645.1f, 137.8f);
    private static readonly Vector2 NameBox = new(637.7f, 131.2f);

    private readonly Element? _face;
    private readonly Label? _name;

    public UITNewTraderPopup()
        : base("dialog--new-trader", "Popups/NewTraderPopup/NewTraderPopup")
    {
        _face = DialogBody.Find("face");
        _name = DialogBody.Find<Label>("trader-name");
    }

    protected override void Draw(ViewState data)
    {
        _face?.Style.Image = data.Face;
        _name?.Text = data.Name;
        Tap?.Text = data.TapText;
        // The fit measures the label's current text, so the name is set first. Each draw starts
        // over from the style sheet's size, so a shorter name can grow back.
        _name?.FitInto(NameBox);
        TitleLabel.FitInto(TitleBox);
    }

    /// <summary>The newcomer.</summary>
    public readonly record struct ViewState(
        string? Title,
        FramedItemData? HeaderItem,
        Sprite? Face,
        string? Name,
        string? TapText,
        Action? OnDismiss) : IDialogViewState;
}
