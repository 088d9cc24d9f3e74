namespace Brindlemoor;

/// <summary>Fills a flying gift with money, and counts it when opened. The richer prizes come only with later gifts.</summary>
public sealed class FlyingGift : Component
{
    protected override void OnStart()
    {
        var opened = TutorialManager.Existing?.PlayerStatistics.FlyingGiftsOpened ?? 0;
        var award = Require<AwardGold>();
        award.GoldAmount = PacingConfig.FlyingGiftRewardWeights.Take(opened + 1).ToList().GetRandomWeightedValue();
        award.Collected += () => TutorialManager.Existing?.PlayerStatistics.FlyingGiftsOpened += 1;
    }
}
