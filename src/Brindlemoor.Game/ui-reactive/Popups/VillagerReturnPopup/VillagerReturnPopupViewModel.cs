namespace Gromkin.UI;

/// <summary>Announces a return, with the second half of the pay.</summary>
public sealed class VillagerReturnPopupViewModel(VillagerReturnNotification n, Brindlemoor.QuestManager? source)
    : VillagerJourneyViewModel(n.Id, n.Colonist, source, "labor_returns_title", n.SecondHalfReward, "return popup");
