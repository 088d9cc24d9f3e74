/*
 * Ties a wish to one item and one mood group, and answers readiness, tracking and fulfilment
 * itself instead of asking its WishData.
 */
namespace Brindlemoor;

/// <summary>A wish for something to eat, drink or smoke.</summary>
public class ItemWish(WishData data, string text, ItemData item, MoodModGroup group) : Wish(data, text)
{
    public ItemData ItemData => item;
    public MoodModGroup MoodModGroup => group;

    public override bool IsReadyToBeFufilled() => InventoryManager.Instance.Global.CountItem(item) >= 1;

    public override TrackTarget GetTrackTarget() => TrackTarget.NewTrackTargetForRecipie(item);

    /// <summary>
    /// With replaced values of -3 and 2, a gain of 0 is enough; with none replaced, it must exceed
    /// 0.
    /// </summary>
    public override bool IsFulfilledBy(MoodMod gained, List<MoodMod> replaced) =>
        gained.Group == group && gained.Value > (replaced.Count == 0 ? 0 : replaced.Min(static old => old.Value));
}
