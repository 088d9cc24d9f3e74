/*
 * Builds one fixed announcement from a notification that carries either a visitor or a trader.
 * Dismissing it goes to the notification's source, and does nothing when there is none.
 */
using R3;

namespace Gromkin.UI;

/// <summary>Introduces a trader or a visitor whom the player has just met.</summary>
public sealed class NewTraderPopupViewModel(NewTraderNotification n, INotificationSource? source)
    : IRenderable<UITNewTraderPopup.ViewState>
{
    public Observable<UITNewTraderPopup.ViewState> ViewState { get; } =
        Observable.Return(BuildViewState(n, () => source?.DismissNotification(n.Id)));

    /// <summary>
    /// A visitor is looked for first, so it wins if both are set. Each case fills in a copy of the
    /// blank state, which already has the tap text and the dismissal.
    /// </summary>
    public static UITNewTraderPopup.ViewState BuildViewState(NewTraderNotification n, Action? onDismiss)
    {
        var blank = new UITNewTraderPopup.ViewState("", null, null, "", Translator.Get("tap_to_continue"), onDismiss);
        if (n.Visitor is { } visitor)
        {
            return blank with
            {
                Title = Translator.Get("new_visitor"),
                Name = $"{visitor.Name}\n{visitor.Suffix}",
                Face = visitor.Data?.NPCInfo?.GetFaceSprite(NPCEmotion.Happy),
            };
        }
        if (n.Trader is { } trader)
        {
            // A trader without a face sprite is shown by its skin instead.
            return blank with
            {
                Title = Translator.Get("new_trader"),
                Name = Translator.Get("new_trader/name", trader.Name, trader.Data?.Suffix),
                Face = trader.Data?.NPCInfo?.GetFaceSprite(NPCEmotion.Happy) ?? trader.Skin,
            };
        }
        CrashLog.Error(
            $"[NewTraderPopupViewModel.BuildViewState] illegal state: notification {n.Id} has neither Trader nor Visitor");
        // Even the blank card can be dismissed.
        return blank;
    }
}
