using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The comfort of a piece of furniture: the total, and a row for each of its causes.</summary>
public sealed class FurnitureInfoContent : UIPanel, IDataUI<Furniture?>
{
    public Label TotalMoodValue = null!;
    public Label TotalMoodDecription = null!;
    public Label ComfortDecription = null!;
    public Label MaxMoodValue = null!;
    public Layout MoodListGroup = null!;
    public Template RoomMoodItemTemplate = null!;
    public string MaxMoodDescriptionText = "furniture_max_x";

    private readonly List<ComfortMod> _visibleModsBuffer = [];
    private readonly List<ComfortModItemData> _comfortModDataBuffer = [];
    private ListBinding<ComfortModItemData> _roomMoodListBinding = null!;
    private Furniture? _data;
    private long _filledInFrame;

    // The block is filled on every frame; its lines are written again only when what they show has changed.
    private CachedText<float> _total;
    private CachedText<bool> _moodLabel;
    private CachedText<float> _description;
    private CachedText<(float Max, string Format)> _max;

    public static bool DoesComfortItemHavePip(SceneObject row) =>
        row.Get<ComfortModItem>()?.TrackButton is { IsLive: true, IsPipVisible: true } button && button.IsVisible();

    public void UpdateData(Furniture? data)
    {
        _data = data;
        _filledInFrame = Clock.Frame;
        SetVisible(data.Exists(), instant: true);
        if (!data.Exists())
        {
            return;
        }
        var mods = data.GetComfortMods();
        ShowTotal(mods);
        ShowRows(data, mods);
        DropFinishedGoal(data);
    }

    protected override void OnCreate()
    {
        _roomMoodListBinding = new(MoodListGroup, RoomMoodItemTemplate, DestroysEachFrame: false);
        base.OnCreate();
    }

    // Comfort is costly to work out, and the panel around this block has usually asked for it by now.
    protected override void OnLateUpdate()
    {
        if (visible && _data.Exists() && _filledInFrame != Clock.Frame)
        {
            UpdateData(_data);
        }
    }

    /// <summary>
    /// A comfort that is nothing yet stays out of the list, unless the player follows a wish for it here: its row then
    /// carries the pip, and the wish can be followed on.
    /// </summary>
    private static bool IsShown(ComfortMod mod, bool indoors, Furniture furniture)
    {
        var appliesElsewhere = mod.DisplayIndoors != indoors && mod.DisplayOutdoors == indoors;
        var wished = TrackManager.Target.ShouldShowPip(furniture, mod.Type);
        return !appliesElsewhere && !(mod.Value == 0 && mod.HideIfZero && !wished);
    }

    private void ShowTotal(List<ComfortMod> mods)
    {
        var total = FurnitureManager.GetTotalMoodValue(mods);
        var max = FurnitureManager.GetMaxDisplayMood(mods);
        TotalMoodValue.Text = _total.For(total, static total => MoodManager.FormatMood(total, showSign: true));
        TotalMoodDecription.Text = _moodLabel.For(true, static _ => InlineIcon.MOOD.Full);
        ComfortDecription.Text = _description.For(
            total, static total => PanelParts.AsHeading(Translator.Get(FurnitureManager.GetMoodDescriptionKey(total))));
        MaxMoodValue.Text = _max.For(
            (max, MaxMoodDescriptionText), static max => $"({Translator.Get(max.Format, max.Max.ToSignedString())})");
    }

    private void ShowRows(Furniture furniture, List<ComfortMod> mods)
    {
        var indoors = furniture.HasWorkingRoom;
        var lowest = 0f;
        _visibleModsBuffer.Clear();
        foreach (var mod in mods)
        {
            if (IsShown(mod, indoors, furniture))
            {
                _visibleModsBuffer.Add(mod);
                lowest = Math.Min(lowest, mod.Value);
            }
        }
        _comfortModDataBuffer.Clear();
        foreach (var mod in _visibleModsBuffer)
        {
            _comfortModDataBuffer.Add(new(mod, Highlighted: lowest < 0 && mod.Value == lowest, furniture));
        }
        _roomMoodListBinding.UpdateData(_comfortModDataBuffer);
    }

    /// <summary>A goal that no row points at any more is reached. Quality has its pip elsewhere.</summary>
    private void DropFinishedGoal(Furniture furniture)
    {
        var goal = TrackManager.Target;
        if (goal.IsTrackingFurniture(furniture)
            && goal.comfortModType != ComfortModType.QUALITY
            && !_roomMoodListBinding.UIItems.Any(DoesComfortItemHavePip))
        {
            TrackManager.Target = new();
        }
    }
}
