/*
 * Lists the upgrades of one building and passes the picked one on to UpgradeInfoPanel.
 * ShowBuilding must store the building before Refresh, which reads the upgrades from it.
 */
namespace Steadfold;

/// <summary>Lists what the selected building can be turned into.</summary>
public class UpgradePanel : ConstructionMenu
{
    private static UpgradePanel? instance;

    private Construction? building;

    static UpgradePanel() => Statics.OnReset(() => instance = null);

    public static UpgradePanel? Get() => instance.OrNull();

    public void ShowBuilding(Construction building)
    {
        this.building = building;
        Refresh();
        Show();
    }

    public void Refresh()
    {
        UpgradeInfoPanel.Get()?.Hide();
        // A building that is gone, or has no upgrade list, leaves the menu empty.
        List(building.OrNull()?.data.upgrades ?? []);
    }

    protected override void Describe(ConstructionData record) => UpgradeInfoPanel.Get()?.ShowUpgrade(building, record);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }
}
