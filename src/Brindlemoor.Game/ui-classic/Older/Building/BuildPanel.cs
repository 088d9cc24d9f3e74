/*
 * Lists the craftable records and narrows them to the group of the tab last clicked. Show and
 * OnClickTab set the filter and call Refresh, which fills the slots. Picking a slot leads through
 * Describe to BuildInfoPanel.
 */
namespace Steadfold;

/// <summary>The older build menu: every buildable record, filtered by a row of tabs.</summary>
public class BuildPanel : ConstructionMenu
{
    private static BuildPanel? instance;

    public string tab_group = "build";

    private GroupData? filter;

    static BuildPanel() => Statics.OnReset(() => instance = null);

    public static BuildPanel? Get() => instance.OrNull();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        // Cleared on each opening, so a tab chosen last time does not carry over.
        filter = null;
        Refresh();
    }

    public void Refresh()
    {
        // The record on show may be missing from the new list, so its panel closes first.
        BuildInfoPanel.Get()?.Hide();
        TabFilter.Select(tab_group, filter);
        List(ConstructionData.GetAll().Where(record => record.Craftable && record.HasGroup(filter)));
    }

    public void OnClickTab(TabFilter tab)
    {
        filter = tab.filter_group;
        Refresh();
    }

    protected override void Describe(ConstructionData record) => BuildInfoPanel.Get()?.ShowBuilding(record);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        TabFilter.GetAll(tab_group).ForEach(tab => tab.onClick += OnClickTab);
    }
}
