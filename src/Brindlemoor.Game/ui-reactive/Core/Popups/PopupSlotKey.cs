/*
 * Names the source of a popup request, and is matched with the record's id on removal.
 */
namespace Gromkin.UI;

/// <summary>The kinds of popup.</summary>
public enum PopupSlotKey
{
    Stub,
    CloudConflict,
    CloudRecovery,
    SaveSlots,
    Exchange,
    NewTrader,
    PetVariantPick,
    BuyPet,
    NewPet,
    AssignPet,
    NewPetOwner,
    NewVillager,
    VillagerLeaving,
    VillagerReturn,
}
