/*
 * Shows the record picked in the build menu and starts its placement. BuildPanel passes the record
 * in, ConstructionOffer checks the click and the cost, and Accept enters build mode and closes the
 * menu.
 */
namespace Steadfold;

/// <summary>Describes the record picked in the build menu, and starts placing it.</summary>
public class BuildInfoPanel : ConstructionOffer
{
    private static BuildInfoPanel? instance;

    /// <summary>
    /// After a reset, Get returns null until a new panel is created.
    /// </summary>
    static BuildInfoPanel() => Statics.OnReset(() => instance = null);

    public static BuildInfoPanel? Get() => instance.OrNull();

    public void ShowBuilding(ConstructionData building) => Offer(building);

    protected override void Accept(ConstructionData record)
    {
        Construction.CreateBuildMode(record);
        BuildPanel.Get()?.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }
}
