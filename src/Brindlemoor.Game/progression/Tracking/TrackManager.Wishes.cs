namespace Brindlemoor;

// A village below its next villager is never left without a goal while some villager has a wish that can lead to it.
public sealed partial class TrackManager
{
    /// <summary>Frame seconds between two looks for a wish to track.</summary>
    private const float WishLookInterval = 1;

    private float _sinceWishLook;

    protected override void OnUpdate()
    {
        _sinceWishLook += Clock.Delta;
        if (_sinceWishLook < WishLookInterval)
        {
            return;
        }
        _sinceWishLook = 0;
        if (_target.Wish is { } wish && !IsHeld(wish))
        {
            // Fulfilled or dropped: its row in the wishes is gone, and the pip on the mood button would lead nowhere.
            Target = default;
        }
        if (!_target.Valid && WishToFollow() is { } next)
        {
            Target = new TrackTarget(next);
        }
    }

    /// <summary>
    /// The first wish whose goal would show the way, while the village's mood is below its next villager and the
    /// player has learnt to track wishes; none otherwise.
    /// </summary>
    public static Wish? WishToFollow()
    {
        if (!TutorialManager.Instance.IsComplete(Tutorial.TrackWish) || MoodManager.Instance is not { NextTarget: { } next } mood
            || mood.AverageMood >= next || mood.ColonistReadyToUnlock)
        {
            return null;
        }
        foreach (var villager in ColonistManager.Instance.UnlockedColonists)
        {
            if (villager.Wish.Wish is { } wish && !wish.IsReadyToBeFufilled() && ShowsTheWay(wish.GetTrackTarget()))
            {
                return wish;
            }
        }
        return null;
    }

    private static bool IsHeld(Wish wish)
    {
        foreach (var villager in ColonistManager.Instance.RegisteredColonists)
        {
            if (villager.Wish.Wish == wish)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether a goal would put a pip on something the player can use: a build button that is open, with its
    /// folders, and whose building is not already going up; a furniture piece; a trader or a visitor.
    /// </summary>
    private static bool ShowsTheWay(TrackTarget goal)
    {
        if (!goal.Valid)
        {
            return false;
        }
        if (goal.buttonData is { } button)
        {
            return IsOpenAllTheWay(button)
                && !(button is BuildButtonData build && Construction.IncompleteBuildingList.Value.Exists(site => site.data == build.constructionData));
        }
        return goal.furniture.Exists() || goal.UseTrader != TraderType.INVALID || goal.UnlockTrader != TraderType.INVALID
            || goal.UseVisitor != VisitorType.INVALID;
    }

    private static bool IsOpenAllTheWay(ButtonData button)
    {
        if (!button.IsUnlocked)
        {
            return false;
        }
        foreach (var folder in ButtonData.GetFoldersContainingButton(button))
        {
            if (!IsOpenAllTheWay(folder))
            {
                return false;
            }
        }
        return true;
    }
}
