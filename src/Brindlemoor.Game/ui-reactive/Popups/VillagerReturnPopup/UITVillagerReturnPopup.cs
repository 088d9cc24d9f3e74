namespace Gromkin.UI;

/// <summary>Shows a villager walking home.</summary>
public sealed class UITVillagerReturnPopup() : VillagerJourneyPopupBase<VillagerReturnPopupViewModel>(
    "dialog--villager-return", VillagerJourneyTree, walksLeftToRight: false);
