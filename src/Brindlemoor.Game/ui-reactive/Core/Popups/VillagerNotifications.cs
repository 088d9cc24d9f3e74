namespace Brindlemoor;

/// <summary>Announces a villager who has joined the village.</summary>
public sealed class NewColonistNotification(Character character) : INotification
{
    public Guid Id { get; } = Guid.NewGuid();

    public Character Character { get; } = character;
}

/// <summary>Announces a villager who sets off on a labour quest, with the pay in advance.</summary>
public sealed class VillagerLeavingNotification(Colonist colonist, int firstHalfReward) : INotification
{
    public Guid Id { get; } = Guid.NewGuid();

    public Colonist Colonist { get; } = colonist;

    public int FirstHalfReward { get; } = firstHalfReward;
}

/// <summary>Announces a villager who is back from a labour quest, with the rest of the pay.</summary>
public sealed class VillagerReturnNotification(Colonist colonist, int secondHalfReward) : INotification
{
    public Guid Id { get; } = Guid.NewGuid();

    public Colonist Colonist { get; } = colonist;

    public int SecondHalfReward { get; } = secondHalfReward;
}
