/*
 * Queues a notification for each new villager and reacts when the player closes one.
 * NewColonistState adds to NewColonistNotifications, and panning is refused while that list has
 * entries. DismissNotification removes an entry, may open the victory view, and lets
 * OnCloseNewColonistPopup decide whether a review popup is due. PickRace stands apart: it opens a
 * race picker and gives it the caller's callback.
 */
using Gromkin.UI;

namespace Brindlemoor;

public partial class UIManager
{
    private const float ReviewDelaySeconds = 0.5f;

    private RacePicker? _racePicker;

    /// <summary>The new villagers whose popups the player has yet to close.</summary>
    public ReactiveList<NewColonistNotification> NewColonistNotifications { get; } = new();

    public bool ColonistPopupsVisible() => NewColonistNotifications.Count > 0;

    public bool IsPanningAllowed() => !ColonistPopupsVisible();

    /// <summary>Asks which race a newcomer is: any that is open to the player, or one of those given.</summary>
    public void PickRace(Action<RaceType> onComplete, IReadOnlyList<RaceType>? races = null)
    {
        // A picker that is still open is destroyed first, so two never compete for an answer.
        _racePicker.OrNull()?.Owner.Destroy();
        _racePicker = Open(Config.RacePickerTemplate).Require<RacePicker>();
        // Null lets every race through, while an empty list offers none.
        List<RaceData> offered = [.. RaceData.RaceDatas.Values.Where(race => races?.Contains(race.type) ?? true)];
        _racePicker.UpdateData(new RacePickerData(offered, onComplete));
    }

    public void NewColonistState(Character? character)
    {
        if (character.Exists())
        {
            NewColonistNotifications.Add(new NewColonistNotification(character));
        }
        else
        {
            CrashLog.Error("[UIManager.NewColonistState] illegal state: null character — no celebration shown");
        }
    }

    public void DismissNotification(Guid id)
    {
        // An unknown or already dismissed id ends here, so a repeated click has no second effect.
        if (NewColonistNotifications.LastOrDefault(queued => queued.Id == id) is not { } notification)
        {
            return;
        }
        var colonist = notification.Character.OrNull()?.colonist.OrNull();
        TutorialManager.Instance.Complete(Tutorial.ConfirmFirstColonist);
        // A villager whose character or colonist is gone passes this test, just as an unlocked one
        // does.
        if (colonist is null or { WasUnlocked: true }
            && TutorialManager.Instance.IsComplete(Tutorial.Victory)
            && MoodManager.Instance.PopulationTargets.Count == 1)
        {
            ViewVictoryState();
        }
        SoundManager.Click();
        // The entry must go before the next call, which asks for a review only once the list is
        // empty.
        NewColonistNotifications.Remove(notification);
        OnCloseNewColonistPopup(colonist);
    }

    public void OnCloseNewColonistPopup(Colonist? colonist)
    {
        var tutorials = TutorialManager.Instance;
        // With three popups queued, the first two dismissals fail on ColonistPopupsVisible, so
        // only the last can lead to a review. The number of unlocked colonists must also be one of
        // the listed amounts, not merely above one.
        if (colonist.Exists()
            && colonist.WasUnlocked
            && !ColonistPopupsVisible()
            && tutorials.IsComplete(Tutorial.FirstEverColonistUnlocked)
            && !tutorials.IsComplete(Tutorial.Review)
            && ReviewPopup.ShowAfterColonistAmounts.Contains(ColonistManager.Instance.UnlockedColonists.Count))
        {
            this.RunAfterSeconds(TryShowReviewPopup, ReviewDelaySeconds);
        }
    }

    public void TryShowReviewPopup() => Run(ReviewPopup.TryShowPopup(Config.ReviewPopupTemplate, GamplayCanvas.Transform));
}
