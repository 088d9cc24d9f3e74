/*
 * Shared card for a villager's departure and return; the derived classes choose only the dialog
 * class, the view model and the walking direction. The constructor finds the elements, dresses the
 * scene for the current season and starts a frame callback on the grass. Walk then adds up time
 * and asks JourneyWalk for the pose, independently of Draw, so a redraw does not restart the walk.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A card on which a villager walks across the season's countryside.</summary>
public abstract class VillagerJourneyPopupBase<TVM> : AnnouncementPopup<TVM, VillagerJourneyViewState>
    where TVM : IRenderable<VillagerJourneyViewState>
{
    protected const string VillagerJourneyTree = "Popups/VillagerJourneyPopup/VillagerJourneyPopup";

    /// <summary>
    /// Hides the inherited value and is passed to the base constructor in its place.
    /// </summary>
    private new const float CannotCloseMs = 1500;
    private const float TitleBoxWidth = 840;
    private const float TitleBoxHeight = 119.3f;
    private const string TapInClass = "villager-journey__tap--in";
    private const string TuftClass = "villager-journey__tuft";
    private const string TreePatchClass = "villager-journey__tree-patch";
    private const string CanopyClass = "villager-journey__tree-canopy";
    private const int PropSlots = 6;

    private readonly bool _walksLeftToRight;
    private readonly Element? _grass;
    private readonly Element? _villager;
    private readonly Element? _tapGroup;
    private readonly Label? _tapOutline;
    private float _walkElapsedMs;

    protected VillagerJourneyPopupBase(string dialogClass, string treeResourcePath, bool walksLeftToRight)
        : base(dialogClass, treeResourcePath, CannotCloseMs)
    {
        _walksLeftToRight = walksLeftToRight;
        _grass = DialogBody.Find("grass");
        _villager = DialogBody.Find("villager");
        _tapGroup = DialogBody.Find("tap-group");
        _tapOutline = DialogBody.Find<Label>("tap-outline");
        // Hidden until ShowTap runs.
        _tapGroup?.Shown = false;
        _grass?.EveryFrame(Walk);
        if (SeasonManager.Existing?.Season?.References is { } season)
        {
            DressFor(season);
        }
    }

    protected override void Draw(VillagerJourneyViewState data)
    {
        _villager?.Style.Image = data.Villager;
        Tap?.Text = data.TapText;
        _tapOutline?.Text = data.TapText;
        TitleLabel.FitInto(new Vector2(TitleBoxWidth, TitleBoxHeight));
    }

    protected override void ShowTap()
    {
        base.ShowTap();
        _tapGroup?.Shown = true;
        // The class arrives one tick after the group is shown, so that the group first exists in
        // its plain state and the class can bring it in from there.
        _tapGroup?.NextTick(() => _tapGroup.AddClass(TapInClass));
    }

    private void DressFor(SeasonDataReferences season)
    {
        if (season.GroundTile?.Sprite is { } ground)
        {
            _grass?.Style.Image = ground;
        }
        var props = season.GroundPropTiles;
        // Spreads the season's props over the slots, starting again when they run out: with 4
        // props, slots 4 and 5 reuse props 0 and 1. An empty list ends the loop before the modulo
        // could divide by zero.
        for (var slot = 0; slot < PropSlots && props.Count > 0; slot++)
        {
            Paint($"{TuftClass}--p{slot}", props[slot % props.Count]?.Sprite);
        }
        Paint(CanopyClass, season.LeavesSprite);
        foreach (var patch in FindAll<Element>(className: TreePatchClass))
        {
            patch.Style.Tint = season.GroundColor;
        }
    }

    private void Paint(string className, Sprite? sprite)
    {
        // A missing sprite leaves the elements' present image alone.
        if (sprite is null)
        {
            return;
        }
        foreach (var element in FindAll<Element>(className: className))
        {
            element.Style.Image = sprite;
        }
    }

    private void Walk(float deltaMs)
    {
        _walkElapsedMs += deltaMs;
        // Needs both widths, so nothing moves before layout, though the time already counts.
        if (_grass is { Width: > 0 } && _villager is { Width: > 0 })
        {
            // With grass 880 wide and a villager 220 wide, a crossing takes 5 s and the pause 10
            // s. After 1 s, x is 0 walking right or 660 walking left, before the waddle's lean.
            var pose = JourneyWalk.PoseAt(_walkElapsedMs / 1000, _grass.Width, _villager.Width, _walksLeftToRight);
            _villager.Style.Translate = pose.Offset;
            _villager.Style.Rotate = pose.Degrees;
        }
    }
}
