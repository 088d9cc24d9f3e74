/*
 * Ties a wish to the modifier that caused it, which then decides when the wish is dropped and what
 * fulfils it.
 */
namespace Brindlemoor;

/// <summary>A wish for something better than one of the villager's mood modifiers.</summary>
public class MoodWish(WishData data, string text, MoodMod mod) : Wish(data, text)
{
    public MoodMod moodMod => mod;

    public override bool ShouldCancelInstantly() => mod.ComfortModType != ComfortModType.INVALID && !mod.Furniture.Exists();

    /// <summary>
    /// The gain must beat the old value and must have replaced that modifier or one sharing its
    /// group and comfort type.
    /// </summary>
    public override bool IsFulfilledBy(MoodMod gained, List<MoodMod> replaced) =>
        gained.Value > mod.Value && replaced.Exists(IsAbout);

    public override string ToString() => $"Wish: Data {Data?.Name} Text: {Text} moodMod: ({mod})";

    private bool IsAbout(MoodMod other) => other == mod || (other.Group == mod.Group && other.ComfortModType == mod.ComfortModType);
}
