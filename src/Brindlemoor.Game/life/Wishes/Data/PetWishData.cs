namespace Brindlemoor;

/// <summary>Makes a wish for a pet, while the village has fewer than its tier leads one to expect.</summary>
public class PetWishData : MoodWishData
{
    public override Wish? TryGetWish(MoodMod mod, IReadOnlyCollection<Wish?>? activeWishes, Colonist colonist)
    {
        var tier = ColonistManager.Instance.HighestSkillTierValue();
        return TraderManager.Instance.UnlockedTraders.Any(trader => trader.Type == TraderType.PET_SELLER)
            && PetManager.Instance.PetAmout < PacingConfig.GetExpectedPets(tier)
                ? base.TryGetWish(mod, activeWishes, colonist)
                : null;
    }

    public override TrackTarget GetTrackTarget(Wish wish) => new(TraderType.PET_SELLER);
}
