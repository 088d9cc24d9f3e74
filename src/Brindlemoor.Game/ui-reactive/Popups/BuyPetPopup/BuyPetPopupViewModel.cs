using R3;

namespace Gromkin.UI;

/// <summary>The second step of buying a pet: its price, weighed against the village's gold as that changes.</summary>
public sealed class BuyPetPopupViewModel(BuyPetNotification n, PetManager pets) : IRenderable<UITBuyPetPopup.ViewState>
{
    public Observable<UITBuyPetPopup.ViewState> ViewState =>
        field ??= Changes.Rebuild(Build, Changes.Of(InventoryManager.Instance.Global));

    private UITBuyPetPopup.ViewState Build() => new(
        Title: n.PetData.Name,
        HeaderItem: null,
        PetSprite: n.PetData.GetSprite(n.Variant),
        MoodBonus: PetManager.MoodFromPet,
        Cost: pets.NextPetCost,
        CanAfford: pets.CanPurchasePet,
        OnBuy: Buy,
        OnDismiss: () => pets.DismissNotification(n.Id));

    private void Buy()
    {
        if (pets.CanPurchasePet)
        {
            pets.ConfirmPetPurchase(n.Id);
        }
    }
}
