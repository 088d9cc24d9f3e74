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
        if (_target.Wish is { } wish && (HolderOf(wish) is not { } holder || IsFollowing && !ShowsTheWay(wish.GetTrackTarget(), holder)))
        {
            // Fulfilled, dropped, or as good as met by what stands: the pip on the mood button would lead nowhere.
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
        if (!IsFollowing || MoodManager.Instance is not { NextTarget: { } next } mood || mood.AverageMood >= next
            || mood.ColonistReadyToUnlock)
        {
            return null;
        }
        foreach (var villager in ColonistManager.Instance.UnlockedColonists)
        {
            if (villager.Wish.Wish is { } wish && !wish.IsReadyToBeFufilled() && ShowsTheWay(wish.GetTrackTarget(), villager))
            {
                return wish;
            }
        }
        return null;
    }

    /// <summary>Once the tutorial has taught the player to track a wish, the village keeps one in view.</summary>
    private static bool IsFollowing => TutorialManager.Instance.IsComplete(Tutorial.TrackWish);

    private static Colonist? HolderOf(Wish wish)
    {
        foreach (var villager in ColonistManager.Instance.RegisteredColonists)
        {
            if (villager.Wish.Wish == wish)
            {
                return villager;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether a goal would put a pip on something the player can use to fulfil a villager's wish: a build button
    /// that is open, with its folders, for a building that the village has none of for the villager (one that is
    /// going up, or stands free or is its own, will do once used); a furniture piece; a trader or a visitor.
    /// </summary>
    private static bool ShowsTheWay(TrackTarget goal, Colonist villager)
    {
        if (!goal.Valid)
        {
            return false;
        }
        if (goal.buttonData is { } button)
        {
            return IsOpenAllTheWay(button)
                && !(button is BuildButtonData build && Construction.BuildingList.Exists(building => WillDo(building, build, villager)));
        }
        return goal.furniture.Exists() || goal.UseTrader != TraderType.INVALID || goal.UnlockTrader != TraderType.INVALID
            || goal.UseVisitor != VisitorType.INVALID;
    }

    private static bool WillDo(Construction building, BuildButtonData button, Colonist villager) =>
        building.Exists() && building.data == button.constructionData && !building.IsBuildMode()
        && (building.Get<Furniture>()?.ClaimedBy is not { } owner || owner == villager.character);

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
