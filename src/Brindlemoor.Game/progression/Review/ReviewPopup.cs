/*
 * Asks the review service for a ticket, shows the prompt if one comes, and handles the rating.
 * TryShowPopup and CompleteReview are coroutines that wait for the service's callbacks. A top
 * rating launches the public review first; a submitted rating then goes to analytics, completes
 * the tutorial step and closes the popup. The later button just closes it.
 */
namespace Brindlemoor;

/// <summary>Asks the player for a rating, and at full marks passes them on to the public review.</summary>
public class ReviewPopup : UIPanel
{
    public RatingBar RatingBar = null!;
    public SmallButton SubmitButton = null!;
    public SmallButton LaterButton = null!;
    public ReviewTicket? ReviewTicket;

    public static IReadOnlyList<int> ShowAfterColonistAmounts { get; } = [3, 7];

    /// <summary>Shows the prompt if there is somewhere to leave a review.</summary>
    public static IEnumerator<Wait> TryShowPopup(Template template, Transform parent)
    {
        // A flag of its own, because a null ticket is an answer too: waiting for the ticket itself
        // would then go on forever.
        var answered = false;
        ReviewTicket? ticket = null;
        GameReviewManager.Instance.Request(answer => (answered, ticket) = (true, answer));
        yield return Wait.Until(() => answered);
        if (ticket is not null)
        {
            // Has to be set before OnStart runs, which closes a popup without a ticket.
            template.Instantiate(parent).Require<ReviewPopup>().ReviewTicket = ticket;
        }
    }

    /// <summary>The submit button is usable once a star is chosen; a fadable one also fades its text until then.</summary>
    public virtual void UpdateData(int rating)
    {
        var usable = rating != RatingBar.InvalidRating;
        SubmitButton.Button.Interactable = usable;
        (SubmitButton as FadableSmallButton)?.SetButtonEnabled(usable);
    }

    public void OnRatingChanged(int rating) => UpdateData(rating);

    public IEnumerator<Wait> CompleteReview()
    {
        // Read once before the wait, so a star clicked meanwhile doesn't change what is logged.
        var rating = RatingBar.Rating;
        // With five stars, a 5 goes on to the public review, while a 4 goes straight to
        // CompleteInternalReview.
        if (rating == RatingBar.MaxRating && ReviewTicket is not null)
        {
            // Null means no answer yet; success arrives as ReviewError.None, which also ends the
            // wait.
            ReviewError? outcome = null;
            GameReviewManager.Instance.Launch(ReviewTicket, error => outcome = error);
            UIManager.Instance.SetLoadingVisible(true);
            yield return Wait.Until(() => outcome is not null);
            UIManager.Instance.SetLoadingVisible(false);
            // Keeps a later run from launching again with the same ticket.
            ReviewTicket = null;
            if (outcome != ReviewError.None)
            {
                // A failed launch is just logged: the rating is still recorded below.
                Log.Error($"Can't launch review flow: {outcome}");
            }
        }
        CompleteInternalReview(rating);
    }

    public void CompleteInternalReview(int rating)
    {
        AnalyticsManager.LogEvent(EventKeys.Review, new EventParameter(ParameterKeys.ReviewRating, rating));
        TutorialManager.Instance.Complete(Tutorial.Review);
        UIManager.Instance.BigNotification(Translator.Get("thanks_for_feedback"));
        Close();
    }

    public void Close() => Owner.Destroy();

    protected override void OnCreate()
    {
        RatingBar = GetInChildren<RatingBar>()!;
        RatingBar.OnRatingChanged += OnRatingChanged;
        LaterButton.Button.Clicked.Add(Close);
        SubmitButton.Button.Clicked.Add(() => Run(CompleteReview()));
        base.OnCreate();
        Hide(instant: true);
        Show();
    }

    protected override void OnStart()
    {
        if (ReviewTicket is null)
        {
            Log.Error("ReviewTicket is null");
            Close();
        }
        // Sets the submit button's first state, which is disabled while the rating is 0.
        UpdateData(RatingBar.Rating);
        base.OnStart();
    }
}
