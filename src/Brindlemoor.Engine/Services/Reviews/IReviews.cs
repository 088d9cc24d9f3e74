namespace Brindlemoor.Engine;

/// <summary>Lets the player review the game in public. Both calls answer in a later frame.</summary>
public interface IReviews
{
    /// <summary>Answers with a ticket, or with null when there is nowhere to leave a review.</summary>
    void Request(Action<ReviewTicket?> answer);

    void Launch(ReviewTicket ticket, Action<ReviewError> answer);
}

/// <summary>The permission to launch one review.</summary>
public sealed record ReviewTicket(string Address);

/// <summary>Why a review did not open.</summary>
public enum ReviewError
{
    None,
    PageNotOpened,
}
