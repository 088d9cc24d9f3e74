namespace Brindlemoor;

/// <summary>A step of buying a pet, which the interface shows as a popup.</summary>
public abstract class PetNotification : INotification
{
    public Guid Id { get; } = Guid.NewGuid();
}

/// <summary>Pick a look.</summary>
public sealed class PetVariantPickNotification(PetData petData) : PetNotification
{
    public PetData PetData => petData;
}

/// <summary>Confirm the price.</summary>
public sealed class BuyPetNotification(PetData petData, int variant) : PetNotification
{
    public PetData PetData => petData;
    public int Variant => variant;
}

/// <summary>Meet and name the pet.</summary>
public sealed class NewPetNotification(Pet pet) : PetNotification
{
    public Pet Pet => pet;
}

/// <summary>Choose its owner.</summary>
public sealed class AssignPetNotification(Pet pet) : PetNotification
{
    public Pet Pet => pet;
}

/// <summary>See the two together.</summary>
public sealed class NewPetOwnerNotification(Colonist colonist) : PetNotification
{
    public Colonist Colonist => colonist;
}
