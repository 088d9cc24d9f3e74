/*
 * Rewrites the title and population at each update while a house is selected, so changes appear
 * without a new selection.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Shows the village's population against its housing when a house is selected.</summary>
public class HousePanel : SelectPanel
{
    private static HousePanel? instance;

    public Label title = null!;
    public Label population = null!;

    private House? house;

    static HousePanel() => Statics.OnReset(() => instance = null);

    public static HousePanel? Get() => instance.OrNull();

    /// <summary>
    /// The figures cover the whole village, not one house, which lets FactoryPanel fill its own
    /// label from here.
    /// </summary>
    public static void WritePopulation(Label label) =>
        label.Write($"{Colonist.CountPopulation()} / {House.CountMaxPopulation()}");

    public override int GetPriority() => 2;

    public override bool IsShowable(SelectableDeprecated select) => select.Get<House>().Exists();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        house = select.OrNull()?.Get<House>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (visible && house.Exists())
        {
            // Falls back to the fixed word when the house has no Construction or the title is
            // null.
            title.WriteStored(house.Construction?.data.title ?? "Population");
            WritePopulation(population);
        }
    }
}
