/*
 * Leads a purchase through lists of notifications: variant, offer, new pet, choice of owner, and
 * the closing message. Each step finds its notification by id, adds the next and only then removes
 * its own, so a refused step stays open for another try. Gold is checked on confirming and again
 * on choosing an owner. AssignPetOwner then raises OnPetPurchase, and HandOver, subscribed in
 * OnCreate, takes the payment and gives the pet away.
 */
using System.Runtime.CompilerServices;

namespace Brindlemoor;

/// <summary>Takes the player through buying a pet, one popup at a time. The gold goes when an owner is chosen.</summary>
[Saved(nameof(PetsPurchasedCount))]
public class PetManager : SceneSingleton<PetManager>, INotificationSource, ISave
{
    public const int MoodFromPet = 20;

    /// <summary>
    /// Also the index of the next price, so it must be saved and must rise only after payment.
    /// </summary>
    public int PetsPurchasedCount;

    public event Action<Pet, Colonist>? OnPetPurchase;
    public event Action? OnPetDataChanged;

    public ReactiveList<PetVariantPickNotification> PetVariantPickNotifications { get; } = new();
    public ReactiveList<BuyPetNotification> BuyPetNotifications { get; } = new();
    public ReactiveList<NewPetNotification> NewPetNotifications { get; } = new();
    public ReactiveList<AssignPetNotification> AssignPetNotifications { get; } = new();
    public ReactiveList<NewPetOwnerNotification> NewPetOwnerNotifications { get; } = new();

    public int NextPetCost => PacingConfig.PetCosts.GetClamped(PetsPurchasedCount);
    public bool CanPurchasePet => InventoryManager.Instance.Global.CountItem(GameData.Get().Currency) >= NextPetCost;
    public int PetAmout => ColonistManager.Instance.RegisteredColonists.Count(villager => villager.character.Pet is not null);

    public List<Colonist> GetAssignableColonists() =>
        [.. ColonistManager.Instance.RegisteredColonists.Where(villager => villager.character.Pet is null && villager.HasMood)];

    public void StartPetPurchase(PetData? petData)
    {
        if (petData is null)
        {
            Report("petData is null");
        }
        else if (petData.Variants.Count > 1)
        {
            PetVariantPickNotifications.Add(new(petData));
        }
        else
        {
            // With one look or none there is nothing to pick, so the offer opens at once with
            // variant 0.
            BuyPetNotifications.Add(new(petData, 0));
        }
    }

    public void PickPetVariant(Guid variantPickId, int variant)
    {
        if (Find(PetVariantPickNotifications, variantPickId) is not { } pick)
        {
            return;
        }
        // The index comes from the caller, so it is checked here before it goes into an offer; on
        // failure the pick stays open.
        if (!variant.IsInBounds(pick.PetData.Variants))
        {
            Report($"variant {variant} out of range for {pick.PetData.AssetName}");
            return;
        }
        BuyPetNotifications.Add(new(pick.PetData, variant));
        PetVariantPickNotifications.Remove(pick);
    }

    public void ConfirmPetPurchase(Guid buyId)
    {
        // An unknown id is reported, but a lack of gold is not: the offer simply stays until there
        // is enough.
        if (Find(BuyPetNotifications, buyId) is { } offer && CanPurchasePet)
        {
            NewPetNotifications.Add(new(new Pet(offer.PetData, offer.Variant)));
            BuyPetNotifications.Remove(offer);
        }
    }

    public void RequestRenamePet(Guid newPetId)
    {
        if (Find(NewPetNotifications, newPetId) is { } meeting)
        {
            // The callback keeps the id, not the pet, because the step may be gone by the time a
            // name is entered.
            KeyboardManager.Instance.GetKeyboardInput(name => RenamePet(newPetId, name), meeting.Pet.Name);
        }
    }

    public void RenamePet(Guid newPetId, string? name)
    {
        // Searches without Find, so a late answer for a closed step is ignored rather than logged
        // as an error. An empty name leaves the old one in place.
        if (!string.IsNullOrEmpty(name) && NewPetNotifications.FirstOrDefault(step => step.Id == newPetId) is { } meeting)
        {
            meeting.Pet.CustomName = name;
            OnPetDataChanged?.Invoke();
        }
    }

    public void ContinueFromNewPet(Guid newPetId)
    {
        if (Find(NewPetNotifications, newPetId) is { } meeting)
        {
            AssignPetNotifications.Add(new(meeting.Pet));
            NewPetNotifications.Remove(meeting);
        }
    }

    public void AssignPetOwner(Guid assignId, Colonist? colonist)
    {
        if (Find(AssignPetNotifications, assignId) is not { } choice)
        {
            return;
        }
        if (!colonist.Exists())
        {
            Report("colonist is null");
            return;
        }
        // The gold may have been spent since the price was confirmed.
        if (colonist.character.Pet is not null || !CanPurchasePet)
        {
            return;
        }
        // OnCreate adds HandOver, so this is null only before that or if it has been unsubscribed;
        // going on would close the purchase with no payment and no owner.
        if (OnPetPurchase is null)
        {
            Report("OnPetPurchase has no listeners");
            return;
        }
        OnPetPurchase(choice.Pet, colonist);
        // Raised after the handover, so listeners find the pet with its owner.
        OnPetDataChanged?.Invoke();
        NewPetOwnerNotifications.Add(new(colonist));
        AssignPetNotifications.Remove(choice);
    }

    /// <summary>
    /// The chain stops at the first list that reports a dismissal. Nothing is refunded, as no gold
    /// has been taken before an owner is chosen.
    /// </summary>
    public void DismissNotification(Guid id) =>
        _ = PetVariantPickNotifications.Dismiss(id) || BuyPetNotifications.Dismiss(id) || NewPetNotifications.Dismiss(id)
            || AssignPetNotifications.Dismiss(id) || NewPetOwnerNotifications.Dismiss(id);

    protected override void OnCreate() => OnPetPurchase += HandOver;

    private static T? Find<T>(ReactiveList<T> steps, Guid id, [CallerMemberName] string operation = "")
        where T : PetNotification
    {
        var found = steps.FirstOrDefault(step => step.Id == id);
        if (found is null)
        {
            // The caller's name is passed on; otherwise the log would name Find instead of the
            // step that failed.
            Report($"unknown notification id {id}", operation);
        }
        return found;
    }

    private static void Report(string what, [CallerMemberName] string operation = "") =>
        CrashLog.Error($"[PetManager.{operation}] illegal state: {what}");

    private void HandOver(Pet pet, Colonist owner)
    {
        // Must come before the count goes up, since NextPetCost depends on it: with prices of 100
        // and 200, the first pet would otherwise cost 200.
        InventoryManager.Instance.Global.AddCurrency(-NextPetCost);
        owner.character.Pet = pet;
        PetsPurchasedCount++;
        // Reports the step from the old count to the new, such as 0 to 1 for the first pet, so it
        // has to follow the increment.
        AnalyticsManager.LogIntervalEvent(PetsPurchasedCount - 1, PetsPurchasedCount, "buy_pet_{0}", 1, [1]);
    }
}
