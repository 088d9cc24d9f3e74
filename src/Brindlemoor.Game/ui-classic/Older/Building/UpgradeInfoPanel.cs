/*
 * Offers an upgrade for one building and applies it on acceptance. ShowUpgrade keeps the building
 * while ConstructionOffer keeps the record, and Accept brings the two together.
 */
namespace Steadfold;

/// <summary>Describes the upgrade picked in the upgrade menu, and carries it out.</summary>
public class UpgradeInfoPanel : ConstructionOffer
{
    private static UpgradeInfoPanel? instance;

    private Construction? building;

    static UpgradeInfoPanel() => Statics.OnReset(() => instance = null);

    public static UpgradeInfoPanel? Get() => instance.OrNull();

    public void ShowUpgrade(Construction? building, ConstructionData upgrade)
    {
        this.building = building;
        Offer(upgrade);
    }

    protected override void Accept(ConstructionData record)
    {
        // If the building is gone by now nothing is upgraded, but the menu still closes.
        building.OrNull()?.Upgrade(record);
        UpgradePanel.Get()?.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }
}
