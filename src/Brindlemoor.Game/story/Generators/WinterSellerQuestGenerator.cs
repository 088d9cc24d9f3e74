namespace Brindlemoor;

/// <summary>Marks an object as the retired winter trader's. It makes no quests.</summary>
public sealed class WinterSellerQuestGenerator : Component;
