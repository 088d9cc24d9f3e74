using R3;

namespace Gromkin.UI;

/// <summary>The first step of buying a pet: offers each look of its kind.</summary>
public sealed class PetVariantPickPopupViewModel(PetVariantPickNotification n, PetManager pets)
    : IRenderable<UITPetVariantPickPopup.ViewState>
{
    /// <summary>A pet is drawn small in its sprite, so a cell enlarges it.</summary>
    public static readonly Vector2 PetIconScale = new(1.8f);

    public Observable<UITPetVariantPickPopup.ViewState> ViewState { get; } = Observable.Return(
        new UITPetVariantPickPopup.ViewState(
            n.PetData.Name,
            HeaderItem: null,
            [.. n.PetData.Variants.Select((_, variant) => new TradeItemCellData
            {
                Icon = n.PetData.GetSprite(variant),
                IconScale = PetIconScale,
                OnClick = () => pets.PickPetVariant(n.Id, variant),
            })],
            () => pets.DismissNotification(n.Id)));
}
