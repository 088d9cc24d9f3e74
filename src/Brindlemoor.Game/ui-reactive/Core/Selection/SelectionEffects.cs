/*
 * Follows the interaction mode and, when it selects an existing target, clears the marks that drew
 * attention to that target, tells the tutorial and plays a click. Other modes have no effect here.
 */
using R3;

namespace Gromkin.UI;

/// <summary>What selecting an object does besides opening its panel: it has now been seen.</summary>
public sealed class SelectionEffects : SubscribingComponent
{
    public void Init(UIContext ctx) => ctx.UIState.Interaction.Subscribe(OnInteractionChanged).AddTo(Subscriptions);

    private static void OnInteractionChanged(InteractionMode mode)
    {
        if (mode is not InteractionMode.Selecting selecting || !selecting.Target.Exists())
        {
            return;
        }
        if (selecting.Target.Get<Construction>() is { } construction)
        {
            LockManager.Instance.RemoveStarFromFactory(construction.data);
        }
        // The tracked target is dropped only if it calls for a pip on this furniture; otherwise it
        // stays.
        if (selecting.Target.Get<Furniture>() is { } furniture
            && TrackManager.Target.ShouldShowPip(furniture, ComfortModType.INVALID))
        {
            TrackManager.Target = default;
        }
        TutorialManager.Instance.OnSelection(selecting.Type);
        SoundManager.Click();
    }
}
