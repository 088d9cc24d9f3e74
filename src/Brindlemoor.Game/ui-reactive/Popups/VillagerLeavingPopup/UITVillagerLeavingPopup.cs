namespace Gromkin.UI;

/// <summary>Shows a villager walking away.</summary>
public sealed class UITVillagerLeavingPopup() : VillagerJourneyPopupBase<VillagerLeavingPopupViewModel>(
    "dialog--villager-leaving", VillagerJourneyTree, walksLeftToRight: true);
