/*
 * Turns a save conflict into one fixed state: a question and two answers, each labelled with the
 * age of its copy. The labels are worked out once, as the view model is built, so they do not age
 * while the popup is open. Either answer goes to the save manager with the notification's id.
 */
using R3;

namespace Gromkin.UI;

/// <summary>Asks which of two differing copies of a village to keep.</summary>
public sealed class CloudConflictPopupViewModel(CloudConflictNotification notification, SaveManager saveMgr)
    : IRenderable<UITCloudConflictPopup.ViewState>
{
    public Observable<UITCloudConflictPopup.ViewState> ViewState { get; } = Observable.Return(
        new UITCloudConflictPopup.ViewState(
            Title: Translator.Get("cloud/conflict_title"),
            Body: notification.IsPlayerData ? Translator.Get("cloud/conflict_player_body") : BuildBody(notification.Slot),
            KeepLocalLabel: Choice("cloud/conflict_local", "cloud/conflict_local_unknown", notification.LocalSaveTicksUtc),
            KeepCloudLabel: Choice("cloud/conflict_cloud", "cloud/conflict_cloud_unknown", notification.CloudSaveTicksUtc),
            OnKeepLocal: () => saveMgr.ResolveConflict(notification.Id, CloudConflictChoice.KeepLocal),
            OnKeepCloud: () => saveMgr.ResolveConflict(notification.Id, CloudConflictChoice.KeepCloud),
            OnDismiss: null));

    /// <summary>How long ago a moment was, in its largest whole unit; null when the ticks are no date.</summary>
    public static string? FormatTimeAgo(long utcTicks)
    {
        // Ticks beyond the range of DateTime would make its constructor throw, so they are turned
        // away first.
        if (utcTicks <= 0 || utcTicks > DateTime.MaxValue.Ticks)
        {
            return null;
        }
        var age = Clock.UtcNow - new DateTime(utcTicks, DateTimeKind.Utc);
        // The first arm that fits wins, and the rest is cut off: 90 minutes gives 1 hour, 49 hours
        // give 2 days. A moment in the future has a negative age and counts as just now.
        return age switch
        {
            { TotalMinutes: < 1 } => Translator.Get("time/ago_just_now"),
            { TotalHours: < 1 } => Translator.Get("time/ago_minutes", $"{age.Minutes}"),
            { TotalDays: < 1 } => Translator.Get("time/ago_hours", $"{age.Hours}"),
            _ => Translator.Get("time/ago_days", $"{age.Days}"),
        };
    }

    public static string BuildBody(int slot) => CloudText.AboutSlot("cloud/conflict_body", slot);

    private static string Choice(string key, string unknownAgeKey, long savedAtTicks) =>
        FormatTimeAgo(savedAtTicks) is { } age ? Translator.Get(key, age) : Translator.Get(unknownAgeKey);
}
