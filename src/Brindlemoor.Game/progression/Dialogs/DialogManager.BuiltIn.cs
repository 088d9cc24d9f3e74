/*
 * Builds the tutorial's fixed lines and finds the targets they point at. OnCreate sorts the array
 * by Priority and puts it at the head of Dialogs, and OnUpdate then tries the first line that is
 * ready. Conditions, targets and speakers are delegates, so they see the state at the moment they
 * are asked, not that at creation.
 */
namespace Brindlemoor;

// The lines that walk the player through the tutorial.
public sealed partial class DialogManager
{
    /// <summary>
    /// Read inside the lambdas and not while the array is built, so these three have to be set only
    /// by the time a target is asked for.
    /// </summary>
    public ButtonData ChopButtonData = null!;
    public ButtonData TaskButtonData = null!;
    public ButtonData TradePostButtonData = null!;

    /// <summary>
    /// The two lines of this step divide it by state: going from DEFAULT to MARK_AREA closes the
    /// first and makes the second ready.
    /// </summary>
    private static bool IsMarkingWood(UIState state) =>
        State == state && TutorialManager.Instance.IsActive(Tutorial.MarkWood);

    /// <summary>
    /// Null when no colonist is registered.
    /// </summary>
    private static Character? Newcomer() => ColonistManager.Instance.RegisteredColonists.LastOrDefault()?.character;

    /// <summary>
    /// Passes over empty entries; with no wish at all the target is the default one.
    /// </summary>
    private static TrackTarget FirstWish() =>
        WishManager.Wishes.Values.FirstOrDefault(wish => wish is not null) is { } first ? new(first) : default;

    private static TrackTarget CookingBook() => new(TraderType.BOOK_SELLER)
    {
        TraderItem = GameData.Get().SkillBooks.FirstOrDefault(book => book.Value == SkillType.Cooking).Key,
    };

    /// <summary>
    /// Sorted, king (10) comes first, then buy_book (27), invite_trader (28) and place_trader (29).
    /// OrderBy is stable, so the three lines at 100 keep the order written here.
    /// </summary>
    private Dialog[] BuiltInDialogs() =>
    [
        new Dialog(
            "dialog/chop",
            () => new(ChopButtonData),
            priority: 100,
            readyToAppear: () => IsMarkingWood(UIState.DEFAULT) && !UIManager.Instance.ColonistPopupsVisible(),
            readyToClose: () => !IsMarkingWood(UIState.DEFAULT),
            trackTrackButton: true),
        new Dialog(
            "dialog/two_places",
            () => default,
            priority: 100,
            readyToAppear: () => IsMarkingWood(UIState.MARK_AREA),
            readyToClose: () => !IsMarkingWood(UIState.MARK_AREA)),
        new TutorialDialog("dialog/increase_mood", Tutorial.TrackWish, priority: 100, FirstWish),
        new TutorialDialog(
            "dialog/less_jobs", Tutorial.UseTask, priority: 110, () => new(TaskButtonData), trackTrackButton: false),
        new TutorialDialog(
            "dialog/king",
            Tutorial.MentionKing,
            priority: 10,
            () => default,
            Newcomer,
            showCloseButton: true,
            trackTrackButton: false,
            onClose: () => TutorialManager.Instance.Complete(Tutorial.MentionKing)),
        new TutorialDialog(
            "dialog/join",
            Tutorial.FirstEverColonistUnlocked,
            priority: 90,
            () => new(valid: true) { TrackMoodButton = true },
            Newcomer),
        new TutorialDialog(
            "dialog/place_trader", Tutorial.BuildTradePost, priority: 29, () => new(TradePostButtonData), Newcomer),
        new TutorialDialog(
            "dialog/invite_trader",
            Tutorial.UnlockFirstTrader,
            priority: 28,
            () => new(valid: true) { UnlockTrader = TraderType.BOOK_SELLER },
            Newcomer),
        new TutorialDialog("dialog/buy_book", Tutorial.BuyBook, priority: 27, CookingBook, Newcomer),
    ];
}
