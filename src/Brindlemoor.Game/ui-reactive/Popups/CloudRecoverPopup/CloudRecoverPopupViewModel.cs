/*
 * Turns a recovery notification into one fixed state, with an accept and a decline that pass its
 * id to the save manager.
 */
using R3;

namespace Gromkin.UI;

/// <summary>Offers to restore one village, or all of them, from the cloud.</summary>
public sealed class CloudRecoverPopupViewModel(CloudRecoveryNotification notification, SaveManager saveMgr)
    : IRenderable<UITCloudRecoverPopup.ViewState>
{
    /// <summary>
    /// A negative CloudDays gives an empty DaysText, which the view hides.
    /// </summary>
    public Observable<UITCloudRecoverPopup.ViewState> ViewState { get; } = Observable.Return(
        new UITCloudRecoverPopup.ViewState(
            Title: Translator.Get("cloud/recovery_title"),
            Body: BuildBody(notification),
            DaysText: notification.CloudDays < 0 ? "" : Translator.Get("cloud/recovery_days", $"{notification.CloudDays}"),
            AcceptLabel: Translator.Get("cloud/recovery_accept"),
            DeclineLabel: Translator.Get("cloud/recovery_decline"),
            OnAccept: () => saveMgr.AcceptCloudRecovery(notification.Id),
            OnDecline: () => saveMgr.DeclineCloudRecovery(notification.Id),
            OnDismiss: null));

    /// <summary>
    /// Slot 0 with 3 villages gives the text that counts them; slot 2 gives the single text
    /// followed by that village's name; slot 0 with 1 village gives it without a name.
    /// </summary>
    public static string BuildBody(CloudRecoveryNotification notification) =>
        notification is { Slot: 0, VillageCount: > 1 }
            ? Translator.Get("cloud/recovery_multi_body", $"{notification.VillageCount}")
            : CloudText.AboutSlot("cloud/recovery_body", notification.Slot);
}
