/*
 * Fills one list row from a WishItemUIData, which holds either a colonist or the index of a locked
 * place. UpdateData stores the value and hands it to the matching branch. Refresh runs it again on
 * each late update and when the tracked target changes, so mood, countdown and track button follow
 * the game without a new call from the panel. UpdateTrackButton decides which wish can be tracked,
 * and TrackWish acts on that choice.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A villager's portrait, mood and wish, with a button that shows how to fulfil it; or a locked place.</summary>
public sealed partial class WishItem : Component, IDataUI<WishItemUIData>
{
    private const int NoTier = -1;

    /// <summary>The part of the row that shows a villager.</summary>
    public SceneObject Content = null!;
    public ColonistIcon ColonistIcon = null!;
    public Button ColonistInfoButton = null!;
    public Label ColonistNameText = null!;
    public Label WishText = null!;
    public Label MoodText = null!;
    public SceneObject? MoodContainer;
    public DirectionPip DirectionPip = null!;
    public SmallButton TrackButton = null!;

    /// <summary>
    /// Built with a null colonist so that the locked index is -1 and Refresh does nothing until
    /// real data comes. A default value would hold index 0 and pass as the first locked place.
    /// </summary>
    private WishItemUIData _data = new(colonist: null);
    private Wish? _trackableWish;

    // The row is filled on every frame; its texts are written again only when what they show has changed.
    private CachedText<int> _mood;
    private CachedText<(string Wish, bool Done, bool Present, int SecondsAway)> _wishText;

    private OpacityGroup Opacity => field ??= Require<OpacityGroup>();

    public void UpdateData(WishItemUIData data)
    {
        _data = data;
        if (data.Colonist.OrNull() is { } villager)
        {
            UpdateColonistData(villager);
        }
        else if (data.lockedColonistIndex >= 0)
        {
            UpdateLockedData(data.lockedColonistIndex);
        }
    }

    public void Refresh()
    {
        if (_data.Valid)
        {
            UpdateData(_data);
        }
    }

    protected override void OnCreate()
    {
        ColonistInfoButton.Clicked.SetListener(OpenVillager);
        TrackButton.SetListener(TrackWish);
        UnlockColonistButton.Clicked.SetListener(UnlockVillager);
        TrackManager.Instance.OnTargetChanged += OnTargetChanged;
    }

    protected override void OnLateUpdate() => Refresh();

    protected override void OnDestroy() => TrackManager.Existing?.OnTargetChanged -= OnTargetChanged;

    private void OnTargetChanged(TrackTarget target) => Refresh();

    private void UpdateColonistData(Colonist villager)
    {
        Opacity.Alpha = villager.IsPresent ? 1 : PanelParts.ABSENT_ALPHA;
        Content.Active = true;
        ColonistIcon.UpdateData(villager, showName: false, petOverride: null);
        ColonistNameText.Text = villager.Fx.ShortName;
        MoodContainer?.Active = villager.HasMood;
        // The key is the whole mood, so a move from 41.2 to 41.9 keeps the key 41 and the text.
        MoodText.Text = _mood.For(Maths.FloorToInt(villager.mood.CurrentMood), static mood => MoodManager.FormatMood(mood));
        DirectionPip.UpdateData(villager.mood.Direction);

        var wish = villager.Wish.Wish;
        var asGoodAsDone = wish?.IsReadyToBeFufilled() == true;
        UpdateWishText(villager, wish, asGoodAsDone);
        UpdateTrackButton(wish, asGoodAsDone);

        // The same row may have shown a locked place before, so what UpdateLockedData switches on
        // is switched off here.
        UnlockColonistButton.Owner.Active = false;
        LockedFrame.UpdateData(new(null, NoTier, false));
        Glow.Active = false;
        ShowCrowns(null);
    }

    private void UpdateWishText(Colonist villager, Wish? wish, bool asGoodAsDone)
    {
        // While the colonist is away the wish fields stay blank, and while present the seconds
        // stay 0, so a part that is not shown cannot change the key and cause a rewrite.
        var shown = villager.IsPresent
            ? (wish?.Text ?? "", asGoodAsDone, true, 0)
            : ("", false, false, CountdownFormat.WholeSeconds(PanelParts.SecondsUntilReturn(villager)));
        WishText.Text = _wishText.For(shown, static shown => !shown.Present ? PanelParts.AwayText(shown.SecondsAway)
            : shown.Done ? shown.Wish.StrikeThrough()
            : shown.Wish);
    }

    private void UpdateTrackButton(Wish? wish, bool asGoodAsDone)
    {
        _trackableWish = wish is not null && !asGoodAsDone && wish.GetTrackTarget().Valid ? wish : null;
        TrackButton.Owner.Active = _trackableWish is not null;
        // Without the null test, a colonist with no wish would match a target that has no wish
        // either, and the pip would show.
        TrackButton.SetPipVisibility(wish is not null && wish == TrackManager.Target.Wish, false);
    }

    private void OpenVillager()
    {
        PanelParts.SelectAs(_data.Colonist, InfoPanelType.COLONIST);
        SoundManager.Click();
    }

    private void TrackWish()
    {
        if (_trackableWish is not { } wish)
        {
            return;
        }
        // The target is asked for at the press, not kept from the last refresh. The camera moves
        // only when it is valid and its furniture exists; the tutorial step and the log entry
        // follow either way.
        TrackManager.Target = wish.GetTrackTarget();
        UIManager.Instance.DefaultState();
        if (TrackManager.Target is { Valid: true, furniture: var furniture } && furniture.Exists())
        {
            TheCamera.Get().MoveToTarget(furniture.Transform.Position);
        }
        TutorialManager.Instance.Complete(Tutorial.TrackWish);
        SoundManager.Click();
        AnalyticsManager.LogEvent("track_wish", new EventParameter("wish_description", wish.Text));
    }
}
