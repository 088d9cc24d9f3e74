namespace Brindlemoor;

/// <summary>A row of the wishes panel: a villager, or the place of one who has yet to be unlocked.</summary>
public readonly record struct WishItemUIData
{
    private const int NotLocked = -1;

    public WishItemUIData(Colonist? colonist) => (Colonist, lockedColonistIndex) = (colonist, NotLocked);

    public WishItemUIData(int index) => lockedColonistIndex = index;

    public Colonist? Colonist { get; }

    /// <summary>An index into the population targets that remain; 0 is the next villager.</summary>
    public int lockedColonistIndex { get; }

    public bool Valid => Colonist.Exists() || lockedColonistIndex >= 0;
}
