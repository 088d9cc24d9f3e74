/*
 * Shows one quest giver and switches between three blocks: cost and reward, free reward, and
 * villager away. UpdateData stores the record in _data and hands it to the sub-views held by
 * Parts, then sets up the ways to click. The click handlers read _data when they run, so they act
 * on the latest record and need no new registration on an update. Without its markup the section
 * has no Parts, and updates do nothing.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A quest giver, their line, and what their quest costs and pays.</summary>
public sealed class QuestSection : ViewBase<QuestSectionData>
{
    /// <summary>The class that an owner adds for the compact layout of a list row.</summary>
    public const string RowClass = "quest-section--row";

    private const float GLOW_PULSE_MS = 1125;

    /// <summary>
    /// Null when the markup could not be cloned. Members that can run in that state must check it
    /// first.
    /// </summary>
    private readonly Parts? _parts;
    private readonly ClickManipulator _sectionClick;
    private QuestSectionData _data;

    public QuestSection()
    {
        AddClass("quest-section");
        _sectionClick = new ClickManipulator(OnSectionClicked);
        if (!this.CloneMarkup("Components/QuestSection/QuestSection"))
        {
            return;
        }
        _parts = new Parts(this);
        var laborCost = Require<Element>("labor-cost");
        // Reads _data at the click, so the callback is the one from the latest record. Before the
        // first update it is null and the click does nothing.
        laborCost.On<ClickEvent>(_ => _data.OnLaborCostClick?.Invoke());

        // The whole section may be a button, which must not answer to the buttons on it.
        Element[] buttons = [laborCost, _parts.CompleteButton, .. FindAll<IconButton>()];
        // Comes after Parts is built, because Parts adds the trader row, and FindAll then searches
        // that row as well.
        Array.ForEach(buttons, UIExtensions.ContainClicks);
    }

    /// <summary>A point of an element's box, in fractions from its top left, on the screen; null without a box.</summary>
    public static Vector2? ElementScreenPoint(Element? element, Vector2 normalized) =>
        element is { Document: { } document, WorldBounds: { Width: > 0, Height: > 0 } bounds }
            && float.IsFinite(bounds.X) && float.IsFinite(bounds.Y)
            ? document.ToScreen(bounds.Min + normalized * bounds.Size)
            : null;

    public static Vector2? ElementScreenCenter(Element? element) => ElementScreenPoint(element, new Vector2(0.5f));

    public Vector2? NpcPortraitScreenPosition() => ElementScreenCenter(_parts?.NpcRow.Portrait);

    /// <summary>
    /// Picks the reward view that the current record uses, since the other one sits in a hidden
    /// block. Null without markup or when the item has no box on screen.
    /// </summary>
    public Vector2? RewardSourceScreenPosition() =>
        ElementScreenCenter((_data.IsFreeReward ? _parts?.FreeReward : _parts?.Reward)?.Item);

    public override void UpdateData(QuestSectionData data)
    {
        if (_parts is not { } parts)
        {
            return;
        }
        _data = data;
        parts.NpcRow.UpdateData(data.Npc);
        parts.Dialog.Type(data.Dialog);
        SetClass("quest-section--ready", data.HasQuest && data.CanComplete);
        parts.Glow.Shown = data.Glow;
        parts.GlowPulse.SetRunning(data.Glow);
        UpdateBlocks(parts);
        UpdateActions(parts);
    }

    private void UpdateBlocks(Parts parts)
    {
        // Away takes precedence over the offer. With a quest and the timer text "5:00", isAway is
        // true and isOnOffer false, so both reward blocks hide and only the away block shows.
        // Without a quest all three hide.
        var isAway = _data.HasQuest && !string.IsNullOrEmpty(_data.AwayTimerText);
        var isOnOffer = _data.HasQuest && !isAway;
        parts.CostRewardBlock.Shown = isOnOffer && !_data.IsFreeReward;
        parts.FreeRewardBlock.Shown = isOnOffer && _data.IsFreeReward;
        if (isAway)
        {
            parts.Away.Show(_data);
        }
        else
        {
            parts.Away.Hide();
        }
        // Only a visible block is refreshed. A hidden one keeps its old content until an update
        // shows it again.
        if (parts.CostRewardBlock.Shown)
        {
            parts.Cost.Show(_data);
            parts.Reward.Show(_data);
            // A reward that the row cannot picture, such as a visitor's friendship, leaves nothing to point at.
            parts.Arrow.Shown = _data.RewardItem is not null || !string.IsNullOrEmpty(_data.RewardDescription);
        }
        if (parts.FreeRewardBlock.Shown)
        {
            parts.FreeReward.Show(_data);
        }
    }

    private void UpdateActions(Parts parts)
    {
        // The click manipulator is on the section only while the whole section acts as a button.
        // The Target check below keeps repeated updates from adding it twice.
        if (!_data.HasQuest || !_data.SectionIsCompleteButton)
        {
            RemoveManipulator(_sectionClick);
        }
        else if (_sectionClick.Target is null)
        {
            AddManipulator(_sectionClick);
        }
        parts.CompleteButton.ShowIfAny(_data.HasQuest && _data.ShowCompleteButton
            ? new TextButtonData(Translator.Get("trade"), OnCompleteClicked, _data.CanComplete)
            : null);
    }

    private void OnSectionClicked()
    {
        // Picking a villager comes before completing: with OnLaborCostClick set, a click opens the
        // picker even if CanComplete is true. With neither, the click does nothing.
        if (_data.OnLaborCostClick is { } pickVillager)
        {
            pickVillager();
        }
        else if (_data.CanComplete)
        {
            OnCompleteClicked();
        }
    }

    private void OnCompleteClicked()
    {
        if (_data.OnComplete is not { } complete)
        {
            CrashLog.Error("[QuestSection.OnCompleteClicked] illegal state: complete clicked with no OnComplete handler");
            return;
        }
        // The start point is worked out at the click, so it follows the current layout. It may be
        // null, and the handler must accept that.
        complete(RewardSourceScreenPosition());
    }

    /// <summary>
    /// The section's elements and sub-views, looked up as this is constructed. It must therefore be
    /// created only after the markup has been cloned.
    /// </summary>
    private sealed class Parts(Element tree)
    {
        public TraderRow NpcRow { get; } = tree.Require<Element>("npc-row-host").Add(new TraderRow());

        public Typewriter Dialog { get; } = new(tree.Require<Label>("dialog"));

        public Element Glow { get; } = tree.Require<Element>("glow");

        /// <summary>
        /// Built on first read, because a property initializer cannot refer to Glow, another
        /// property of the same instance.
        /// </summary>
        public ClassPulse GlowPulse => field ??= new(Glow, "quest-section__glow--pulse", GLOW_PULSE_MS);

        public Element CostRewardBlock { get; } = tree.Require<Element>("cost-reward");

        public Element FreeRewardBlock { get; } = tree.Require<Element>("free-reward");

        public Element Arrow { get; } = tree.Require<Element>("arrow");

        public QuestCostView Cost { get; } = new(tree);

        public QuestRewardView Reward { get; } = new(tree, "");

        public QuestRewardView FreeReward { get; } = new(tree, "free-");

        public QuestAwayView Away { get; } = new(tree);

        public TextButton CompleteButton { get; } = tree.Require<TextButton>("complete-button");
    }
}
