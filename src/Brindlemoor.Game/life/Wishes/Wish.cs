namespace Brindlemoor;

/// <summary>Something that a villager says it wants.</summary>
public class Wish(WishData? data, string text)
{
    public WishData? Data => data;
    public string Text => text;

    /// <summary>Whether the player has done their part.</summary>
    public virtual bool IsReadyToBeFufilled() => Data?.IsReadyToBeFufilled(this) ?? false;

    public virtual TrackTarget GetTrackTarget() => Data?.GetTrackTarget(this) ?? default;

    public virtual bool ShouldCancelInstantly() => false;

    /// <summary>Whether a new mood modifier, which took the place of the given ones, grants this wish.</summary>
    public virtual bool IsFulfilledBy(MoodMod gained, List<MoodMod> replaced) => false;

    public override string ToString() => $"Wish: Data {Data?.Name} Text: {Text} ";
}
