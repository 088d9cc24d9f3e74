namespace Gromkin.UI;

/// <summary>Announces a departure, with the first half of the pay.</summary>
public sealed class VillagerLeavingPopupViewModel(VillagerLeavingNotification n, Brindlemoor.QuestManager? source)
    : VillagerJourneyViewModel(n.Id, n.Colonist, source, "labor_leaving_title", n.FirstHalfReward, "leaving popup");
