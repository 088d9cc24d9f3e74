namespace Steadfold;

// A need that the village could meet, if only the villager could get there.
public partial class Colonist
{
    /// <summary>
    /// The amenity that would see to a need of the villager that runs low, were it not out of its reach: its own bed
    /// behind a door that leads nowhere. Found again on every slow update.
    /// </summary>
    public Amenity? OutOfReach { get; private set; }

    private void FindWhatIsOutOfReach()
    {
        Amenity? found = null;
        foreach (var work in WorkBasic.list)
        {
            if (work is WorkRecover recover && recover.WantsWork(this)
                && recover.FindBestTarget(character.Transform.Position, this) is null
                && AmenityManager.Instance.FindOutOfReach(recover.AttributeToHeal, this) is { } amenity)
            {
                found = amenity;
                break;
            }
        }
        if (found != OutOfReach)
        {
            OutOfReach = found;
            Fx.ShowOutOfReach(found?.Data.OutOfReachThought);
        }
    }
}
