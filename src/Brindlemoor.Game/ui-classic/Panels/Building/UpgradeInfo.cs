/*
 * Offers one of two upgrades: a standard step to the next quality of the same record, or
 * replacement by the first entry of its upgrades. UpdateData picks the kind, shows or hides the
 * block, and lets ShowQualityUpgrade or ShowReplacement write the title, effect, lock reason and
 * costs. A click makes the same choice again on the kept construction and checks the cost before
 * upgrading. If the cost is not met, the rows that are short pulse instead.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The block of a building's panel that offers its next upgrade: effect, cost, lock and button.</summary>
public sealed class UpgradeInfo : UIPanel, IDataUI<Construction>
{
    /// <summary>All that the block shows. It is switched off with the block, which then takes no room.</summary>
    public SceneObject Content = null!;
    public Label Title = null!;
    public Label EffectText = null!;
    public Layout CostGroup = null!;
    public Template CostTemplate = null!;
    public SmallButton UpgradeButton = null!;
    public string EffectLinePrefix = "";
    public string BonusMoodEffectString = "+{0} {1}";
    public string MaxMoodEffectString = "{0}: {1}{2}{3}";

    private readonly List<CostItemUIData> _costBuffer = [];
    private ListBinding<CostItemUIData> CostListBinding = null!;
    private Construction? _construction;

    /// <summary>Raised when a click has improved the building, so that what the block shows is out of date.</summary>
    public event Action<Construction>? QualityRaised;

    public void UpdateData(Construction data)
    {
        _construction = data;
        var record = data.data;
        var standard = record.HasStandardQualityUpgrades;
        // A record with standard steps never falls back to its upgrades list: at its last quality
        // nothing is offered and the block hides.
        var offered = standard ? record.HasNextStandardUpgrade(data.EffectiveQuality.Value) : record.upgrades is not [];
        SetVisible(offered, instant: true);
        // Nothing below may run for a hidden block, because there may be no next quality or
        // replacement to read.
        if (!visible)
        {
            return;
        }
        if (standard)
        {
            ShowQualityUpgrade(data);
        }
        else
        {
            ShowReplacement(data, record.upgrades[0]);
        }
        var tracked = TrackManager.Target.ShouldShowPip(data.Get<Furniture>(), ComfortModType.QUALITY);
        UpgradeButton.SetPipVisibility(tracked, false);
    }

    public void PulseMissingCosts()
    {
        foreach (var row in CostListBinding.UIItems)
        {
            // Whether there is enough is asked at the moment of the click, so only rows still
            // short of their item pulse.
            if (row.Get<PulsingCostItem>() is { } cost && !cost.HasEnough())
            {
                cost.Pulse();
            }
        }
    }

    protected override void OnCreate()
    {
        // Added ahead of base.OnCreate, so that any show or hide raised from there already
        // switches Content.
        onShow.Add(() => Content.Active = true);
        onHide.Add(() => Content.Active = false);
        base.OnCreate();
        CostListBinding = new(CostGroup, CostTemplate, DestroysEachFrame: false);
        UpgradeButton.SetListener(OnUpgradeClicked);
    }

    private void ShowQualityUpgrade(Construction construction)
    {
        var quality = construction.EffectiveQuality.Value;
        var next = Quality.Get(quality + 1);
        var tier = ConstructionData.GetNextStandardTier(construction.EffectiveTier);
        var skill = construction.data.GetSkillType();
        Title.Text = Translator.Get(next.Name);
        // Furniture shows how its maximum mood would change, anything else the mood gained: a next
        // tier worth 5 over a present mood of 3 is written as 2.
        EffectText.Text = construction.Get<Furniture>() is { } furniture
            ? FurnitureEffect(furniture, FurnitureManager.GetMaxMoodForQuality(next))
            : DecorationEffect(construction, Tier.Get(tier).DecoMood - construction.EffectiveDecorationMood);
        // A null reason means the skill level is met; otherwise the button receives the text
        // naming the required level.
        UpgradeButton.UpdateData(
            LockManager.HasLevelRequirements(skill, tier, null) ? null : LockManager.LevelRequireString(tier, skill));
        ShowCosts(construction.data.GetStandardUpgradeCost(quality));
    }

    private void ShowReplacement(Construction construction, ConstructionData upgrade)
    {
        Title.Text = Translator.Get(upgrade.GetQuality().Name);
        EffectText.Text = construction.Get<Furniture>() is { } furniture
            ? FurnitureEffect(furniture, FurnitureManager.GetMaxMood(upgrade))
            : DecorationEffect(construction, construction.EffectiveDecorationMood);
        UpgradeButton.UpdateData(LockManager.Instance.GetLockedReason(upgrade));
        ShowCosts(upgrade.GetItemCraftCost());
    }

    private void ShowCosts(IEnumerable<ItemSet> costs)
    {
        // The buffer is reused between fills, so it must be emptied or the costs of the previous
        // fill would stay in the list.
        _costBuffer.Clear();
        _costBuffer.AddRange(costs.Select(cost => cost.ToCostItemUIData()));
        CostListBinding.UpdateData(_costBuffer);
    }

    private string FurnitureEffect(Furniture furniture, float newMax)
    {
        // With the default format, a maximum of 4 rising to 6 reads as the mood icon, a colon, 4,
        // the arrow and 6.
        var max = PanelParts.Format(
            MaxMoodEffectString, InlineIcon.MOOD, furniture.GetMaxMood(), InlineIcon.RIGHT_ARROW, newMax);
        return $"{BonusLine(Quality.FURNITURE_BONUS_MOOD_PER_QUALITY)}\n{EffectLinePrefix}+{Translator.Get("max")} {max}";
    }

    /// <summary>
    /// A building that is neither furniture nor a decoration gets an empty effect text.
    /// </summary>
    private string DecorationEffect(Construction construction, int mood) =>
        construction.data.IsDecoration ? BonusLine(mood) + "\n" : "";

    private string BonusLine(float mood) =>
        EffectLinePrefix + PanelParts.Format(BonusMoodEffectString, mood, InlineIcon.MOOD);

    private void OnUpgradeClicked()
    {
        // The construction is kept from the last fill and may have been destroyed since; the click
        // then does nothing.
        if (_construction.OrNull() is not { } construction)
        {
            return;
        }
        var record = construction.data;
        if (record.HasStandardQualityUpgrades && construction.HasStandardUpgradeCost())
        {
            // The upgrade comes before the event, so listeners that fill their panel again read
            // the new quality.
            construction.StandardUpgrade();
            QualityRaised?.Invoke(construction);
        }
        else if (!record.HasStandardQualityUpgrades && record.upgrades[0].HasCraftCost())
        {
            // Replacement leaves the panel through the default state and does not raise
            // QualityRaised.
            construction.Upgrade(record.upgrades[0]);
            UIManager.Instance.DefaultState();
        }
        else
        {
            PulseMissingCosts();
        }
    }
}
