using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A slot of the older build list, which starts placing its building.</summary>
public class BuildButton : UISlot
{
    public Label Title = null!;
    public Picture icon = null!;
    public ConstructionData? building;

    public void SetSlot(ConstructionData building)
    {
        this.building = building;
        icon.Sprite = building.icon;
        // As elsewhere in the older screens: the translated title where the string table has one, else the stored text.
        Title.WriteStored(building.title);
        Show();
    }

    public void OnClick()
    {
        if (building is not null && building.HasRequirements())
        {
            Construction.CreateBuildMode(building);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        onClick += _ => OnClick();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (building is not null)
        {
            SetSlot(building);
        }
    }
}
