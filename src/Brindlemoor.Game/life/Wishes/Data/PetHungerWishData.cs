namespace Brindlemoor;

/// <summary>Makes a wish for pet food.</summary>
public class PetHungerWishData : MoodWishData
{
    public override TrackTarget GetTrackTarget(Wish wish) => TrackTarget.NewTrackTargetForPetFood();
}
