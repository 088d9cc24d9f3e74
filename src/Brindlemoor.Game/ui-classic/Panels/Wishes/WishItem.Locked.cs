using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

// The row as the place of a villager who has yet to be unlocked.
public sealed partial class WishItem
{
    private const int PlainTier = 1;
    private const int FinalTier = 2;
    private const float FadePerPlace = 0.3f;
    private const float FaintestAlpha = 0.2f;
    private const float StrongestAlpha = 0.9f;

    public LockedFrame LockedFrame = null!;
    public SceneObject Glow = null!;
    public Button UnlockColonistButton = null!;
    public List<Picture> CrownImages = [];

    /// <summary>The icons of the last places; the last icon goes with the last population target.</summary>
    public List<Sprite> FinalLockedColonistIcons = [];

    private bool _unlockable;

    private void UpdateLockedData(int index)
    {
        var targets = MoodManager.Instance.PopulationTargets;
        var isNext = index == 0 && targets.Count > 0;

        // The very last villager is a surprise, so the one before is shown as the goal.
        var final = index == targets.Count - 2;
        var reason = isNext ? Translator.Get("next_villager_unlock", PanelParts.Format("{0}", targets[0])) : "";
        _unlockable = isNext && targets[0] <= MoodManager.Instance.HighestAverageMood;

        Content.Active = false;
        ShowCrowns(FinalLockedColonistIcons.ElementAtOrDefault(index + FinalLockedColonistIcons.Count - targets.Count));
        LockedFrame.UpdateData(new(reason, final ? FinalTier : PlainTier, _unlockable));
        Opacity.Alpha = Math.Clamp(final ? 1 : 1 - FadePerPlace * index, FaintestAlpha, StrongestAlpha);
        UnlockColonistButton.Owner.Active = true;
        Glow.Active = _unlockable;
    }

    private void ShowCrowns(Sprite? icon)
    {
        foreach (var crown in CrownImages)
        {
            crown.SetOrDisable(icon);
        }
    }

    private void UnlockVillager()
    {
        if (_unlockable)
        {
            MoodManager.Instance.UnlockColonist();
            SoundManager.Click();
        }
    }
}
