/*
 * Fills one list with a row for each colonist handed in, followed by rows that carry only an index
 * into the remaining population targets. The binding built in OnCreate has to exist before
 * UpdateData runs. A newly registered colonist leads to a full refill from ColonistManager, while
 * the average mood is written again on every update.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The wishes panel: every villager with mood and wish, then the places that a better mood will fill.</summary>
public sealed class WishInfo : Component, IDataUI<List<Colonist>>
{
    private const int HIDE_LOCKED_COLONISTS_UNTIL_VICTORY = 1;

    public Label TitleText = null!;
    public Label AverageMoodText = null!;
    public Layout WishGroup = null!;
    public Template WishItemTemplate = null!;

    private readonly LocalizedString title = new("villagers");
    private ListBinding<WishItemUIData> WishListBinding = null!;

    public void UpdateData(List<Colonist> data)
    {
        TitleText.Text = title.String;
        var hidden = TutorialManager.Instance.IsComplete(Tutorial.Victory) ? 0 : HIDE_LOCKED_COLONISTS_UNTIL_VICTORY;
        // With 4 targets left and Victory not yet complete this gives 3 rows, indices 0 to 2. The
        // clamp matters when no targets are left: 0 - 1 would be a negative count, on which
        // Enumerable.Range throws.
        var locked = Math.Max(0, MoodManager.Instance.PopulationTargets.Count - hidden);
        WishListBinding.UpdateData(
        [
            .. data.Select(villager => new WishItemUIData(villager)),
            .. Enumerable.Range(0, locked).Select(index => new WishItemUIData(index)),
        ]);
        ShowAverageMood();
    }

    protected override void OnCreate()
    {
        WishListBinding = new(WishGroup, WishItemTemplate, DestroysEachFrame: true);
        ColonistManager.Instance.OnRegisterColonist += OnRegisterColonist;
    }

    protected override void OnUpdate() => ShowAverageMood();

    protected override void OnDestroy() => ColonistManager.Existing?.OnRegisterColonist -= OnRegisterColonist;

    private void OnRegisterColonist(Colonist villager) => UpdateData([.. ColonistManager.Instance.RegisteredColonists]);

    private void ShowAverageMood() =>
        AverageMoodText.Text = Translator.Get("average_mood", MoodManager.FormatMood(MoodManager.Instance.AverageMood));
}
