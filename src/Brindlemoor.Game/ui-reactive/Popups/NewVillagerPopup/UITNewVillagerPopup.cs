/*
 * Fills the new villager card from each view state and runs a Fireworks layer beside it. Draw can
 * run again while the popup is open, for instance after a rename, so starting and stopping the
 * fireworks are both written to be repeatable. _fireworksLayer is the record of whether a layer is
 * up: it is set on start and cleared on stop, which also happens when the player continues.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Welcomes a new villager, with fireworks for the last to arrive.</summary>
public sealed class UITNewVillagerPopup : AnnouncementPopup<NewVillagerPopupViewModel, UITNewVillagerPopup.ViewState>
{
    private static readonly Vector2 TitleBox = new(633.6f, 119.3f);
    private static readonly Vector2 NameBox = new(429.6f, 111.7f);

    private readonly Element? _portrait;
    private readonly Element? _minion;
    private readonly Label? _name;
    private readonly IconButton? _edit;
    private Fireworks? _fireworksLayer;

    public UITNewVillagerPopup()
        : base("dialog--new-villager", "Popups/NewVillagerPopup/NewVillagerPopup")
    {
        _portrait = DialogBody.Find("portrait");
        _minion = DialogBody.Find("minion");
        _name = DialogBody.Find<Label>("villager-name");
        _edit = DialogBody.Find<IconButton>("edit");
        _edit?.KeepClicks();
    }

    public static Sprite? EditIcon => PopupIcons.Edit(nameof(UITNewVillagerPopup));

    protected override void Draw(ViewState data)
    {
        _portrait?.Style.Image = data.Portrait;
        _minion?.Shown = data.MinionSprite is not null;
        _minion?.Style.Image = data.MinionSprite;
        _name?.Text = data.Name;
        Tap?.Text = data.TapText;
        _edit?.UpdateData(IconButtonData.Of(EditIcon, data.OnEdit));
        if (data.ShowFireworks)
        {
            StartFireworks();
        }
        else
        {
            StopFireworks();
        }
        // Fitted after the text is set, because a renamed villager may need another size.
        _name?.FitInto(NameBox);
        TitleLabel.FitInto(TitleBox);
    }

    protected override void OnContinue() => StopFireworks();

    private void StartFireworks()
    {
        // A redraw keeps the running layer instead of restarting its bursts.
        if (_fireworksLayer is not null)
        {
            return;
        }
        // The layer is a sibling of the card, so the card needs a parent. Without one the field
        // stays null, and a later Draw tries again.
        if (Card.Parent is not { } overlay)
        {
            CrashLog.Error("[UITNewVillagerPopup.StartFireworks] illegal state: card has no parent overlay");
            return;
        }
        _fireworksLayer = new Fireworks();
        // Inserting at the card's own index puts the layer just before it among the overlay's
        // children, hence behind it.
        overlay.Insert(overlay.IndexOf(Card), _fireworksLayer);
    }

    private void StopFireworks()
    {
        _fireworksLayer?.RemoveFromParent();
        _fireworksLayer = null;
    }

    /// <summary>The newcomer, and the companion that their race brings along.</summary>
    public readonly record struct ViewState(
        string? Title,
        FramedItemData? HeaderItem,
        Sprite? Portrait,
        Sprite? MinionSprite,
        string? Name,
        string? TapText,
        bool ShowFireworks,
        Action? OnEdit,
        Action? OnDismiss) : IDialogViewState;
}
