namespace Brindlemoor;

/// <summary>The game's way to the host's review service.</summary>
public static class GameReviewManager
{
    public static IReviews Instance => Host.Current.Reviews;
}
