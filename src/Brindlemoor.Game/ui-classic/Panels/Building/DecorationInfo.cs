/*
 * Fills the panel from a construction and hands the upgrade part to UpgradeInfo. The panel is
 * filled again from two places: UpgradeInfo raises QualityRaised after a quality step, and a
 * StyleItem calls UpdateData after applying its sprite. OnCreate must have run before the first
 * fill, since it makes the style binding.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The side panel of a decoration: the mood it gives, its next upgrade and its styles.</summary>
public sealed class DecorationInfo : UIPanel, IDataUI<Construction>
{
    private const float MoodScale = 2;

    public Label Title = null!;
    public Label DetailsText = null!;
    public UpgradeInfo UpgradeInfo = null!;
    public Button MoveButton = null!;
    public Layout StyleRow = null!;
    public Template StyleItemTemplate = null!;

    private ListBinding<StyleItemData> StyleBinding = null!;

    public void UpdateData(Construction data)
    {
        var record = data.data;
        var mood = PanelParts.Format("+{0} {1}", data.EffectiveDecorationMood, InlineIcon.MOOD);
        Title.Text = record.LocalizedTitle;
        DetailsText.Text = Translator.Get("decoration_mood", mood.Resize(MoodScale));

        // Either kind of upgrade is enough, a replacement record or a further quality step, but
        // only on a finished building.
        UpgradeInfo.Owner.Active = data.IsCompleted()
            && (record.upgrades.Length > 0 || record.HasNextStandardUpgrade(data.EffectiveQuality.Value));
        if (UpgradeInfo.Owner.Active)
        {
            UpgradeInfo.UpdateData(data);
        }

        MoveButton.Owner.Active = data.IsCompleted();
        MoveButton.Clicked.SetListener(() => Move(data));

        if (record.Styles.Count > 1)
        {
            // The row whose sprite equals the current style gets the frame.
            StyleBinding.UpdateData(
                record.Styles.ConvertAll(style => new StyleItemData(this, data, style, style == data.Style)));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StyleBinding = new(StyleRow, StyleItemTemplate, DestroysEachFrame: false);
        UpgradeInfo.QualityRaised += UpdateData;
    }

    private static void Move(Construction construction)
    {
        // The building may have gone since the panel was filled, so it is checked again at the
        // click.
        if (construction.OrNull()?.Get<Buildable>() is { } buildable)
        {
            Construction.CreateMoveBuildMode(buildable);
        }
    }
}
