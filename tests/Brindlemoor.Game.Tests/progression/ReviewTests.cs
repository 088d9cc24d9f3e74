/*
 * Checks the prompt that asks for a rating, from its opening to what is recorded when it closes.
 * Open writes the address setting and shows the popup, a test raises the click of a star, and
 * Submit sends the rating and lets the game run on. Full marks also open the review page, while a
 * lower rating is recorded and thanked only.
 */
using Gromkin.UI;
using static Brindlemoor.Engine.Tests.TestEngine;

namespace Brindlemoor.Tests;

public sealed class ReviewTests : IDisposable
{
    private const string Address = "https://brindlemoor.example/review";

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WithoutAReviewAddressNoPromptIsShown()
    {
        UIManager.Instance.TryShowReviewPopup();
        // Gives a popup time to appear, so that the empty result is not just a check made too
        // early.
        _game.RunFor(1);

        Assert.Empty(Scene.FindAll<ReviewPopup>());
    }

    [Fact]
    public void ARatingBelowFullMarksIsRecordedAndThankedWithoutTheReviewPage()
    {
        var popup = Open();
        Assert.False(popup.SubmitButton.Button.Interactable);

        var stars = Stars(popup);
        // Index 2 is the third star, so the rating is 3 and the stars up to it are lit.
        stars[2].SmallButton.Button.Clicked.Raise();

        Assert.Equal(3, popup.RatingBar.Rating);
        Assert.Equal([true, true, true, false, false], stars.Select(star => star.Image.Sprite == star.LitStarSprite));
        Assert.True(popup.SubmitButton.Button.Interactable);
        Submit(popup);

        Assert.Empty(Links.Opened);
        AssertRecordedAndClosed(popup, 3);
    }

    [Fact]
    public void TheSubmitTextIsFadedUntilAStarIsChosen()
    {
        var popup = Open();
        var submit = Assert.IsType<FadableSmallButton>(popup.SubmitButton);
        Assert.False(submit.Button.Enabled);
        Assert.Equal(0.4f, submit.ContentCanvasGroup.Alpha);

        Stars(popup)[0].SmallButton.Button.Clicked.Raise();

        Assert.True(submit.Button.Enabled);
        Assert.Equal(1, submit.ContentCanvasGroup.Alpha);
    }

    [Fact]
    public void FullMarksOpenTheReviewPageAndAFailedPageStillCounts()
    {
        var popup = Open();
        var stars = Stars(popup);
        // Makes the page fail to open. The attempt is still listed in Links.Opened, and the rating
        // must be recorded all the same.
        Links.Succeeds = false;

        stars[^1].SmallButton.Button.Clicked.Raise();
        Submit(popup);

        Assert.Equal([Address], Links.Opened);
        Assert.Contains($"Can't launch review flow: {ReviewError.PageNotOpened}", _game.TakeErrors());
        // A failed page must not leave the loading screen over the game.
        Assert.False(UIManager.Instance.LoadingScreen.IsVisible());
        AssertRecordedAndClosed(popup, stars.Count);
    }

    [Fact]
    public void LaterClosesThePromptAndLeavesTheStepOpen()
    {
        var popup = Open();

        popup.LaterButton.Button.Clicked.Raise();
        // The popup is gone only after the game has taken a step.
        _game.Step();

        Assert.False(popup.Exists());
        Assert.False(TutorialManager.Instance.IsComplete(Tutorial.Review));
        Assert.DoesNotContain(Analytics.Events, sent => sent.Name == EventKeys.Review);
    }

    private ReviewPopup Open()
    {
        // Has to be set before the prompt is asked for, since without an address none is shown.
        Host.Current.Settings.SetString(WebReviews.AddressSetting, Address);
        UIManager.Instance.TryShowReviewPopup();
        _game.RunFor(1);
        return Assert.Single(Scene.FindAll<ReviewPopup>());
    }

    private void Submit(ReviewPopup popup)
    {
        popup.SubmitButton.Button.Clicked.Raise();
        _game.RunFor(0.5);
    }

    /// <summary>
    /// The list follows the order of the bar, so the star at index i gives the rating i + 1.
    /// </summary>
    private static List<RatingStar> Stars(ReviewPopup popup) => popup.RatingBar.Owner.GetAllInChildren<RatingStar>();

    private static void AssertRecordedAndClosed(ReviewPopup popup, int rating)
    {
        var review = Assert.Single(Analytics.Events, sent => sent.Name == EventKeys.Review);
        // The rating is the event's first parameter and is stored as a long, hence the cast.
        Assert.Equal(new AnalyticsParameter(ParameterKeys.ReviewRating, (long)rating), review.Parameters[0]);
        Assert.True(TutorialManager.Instance.IsComplete(Tutorial.Review));
        Assert.Contains(
            UIRoot.Context!.NotificationState.Notifications, shown => shown.Text == Translator.Get("thanks_for_feedback"));
        Assert.False(popup.Exists());
    }
}
