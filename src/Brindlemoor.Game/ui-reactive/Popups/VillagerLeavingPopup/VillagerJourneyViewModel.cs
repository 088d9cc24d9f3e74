/*
 * Builds one unchanging view state for either leg of the journey; the derived classes supply the
 * title key, reward and log context.
 */
using R3;

namespace Gromkin.UI;

/// <summary>Announces one leg of a villager's journey. Dismissing it sends that leg's pay flying.</summary>
public abstract class VillagerJourneyViewModel : IRenderable<VillagerJourneyViewState>
{
    protected VillagerJourneyViewModel(
        Guid id, Colonist? colonist, Brindlemoor.QuestManager? quests, string titleKey, int reward, string coinContext)
    {
        var villager = colonist.OrNull()?.character.OrNull()?.Fx.OrNull();
        // Logged only: the popup still appears, with an empty name and no sprite, and can be
        // dismissed.
        if (villager is null)
        {
            CrashLog.Error($"[{GetType().Name}] illegal state: notification {id} has no Colonist/Character.Fx");
        }
        ViewState = Observable.Return(new VillagerJourneyViewState(
            Translator.Get(titleKey, villager?.FullName ?? ""),
            HeaderItem: null,
            villager?.CharacterSprite,
            Translator.Get("tap_to_continue"),
            () =>
            {
                // The notification goes first, then the coins, which fly even when there is no
                // quest manager.
                quests.OrNull()?.DismissNotification(id);
                LaborCoinFlight.Fly(reward, coinContext);
            }));
    }

    public Observable<VillagerJourneyViewState> ViewState { get; }
}
