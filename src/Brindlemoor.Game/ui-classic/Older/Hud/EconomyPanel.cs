/*
 * Pairs its rows with the goods in the global inventory, on opening and about once a second after
 * that. RefreshPanel hides the rows before filling them, so goods that have run out drop off the
 * list.
 */
namespace Steadfold;

/// <summary>Lists the goods that the village holds.</summary>
public class EconomyPanel : UIPanel
{
    private const float RefreshInterval = 1;

    private static EconomyPanel? instance;

    public SceneObject lines_content = null!;

    private EconomyLine[] lines = [];
    private float timer;

    static EconomyPanel() => Statics.OnReset(() => instance = null);

    public static EconomyPanel? Get() => instance.OrNull();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        RefreshPanel();
    }

    public void RefreshPanel()
    {
        Array.ForEach(lines, line => line.Hide());
        var stock = InventoryManager.Instance.Global;
        // Zip stops at the shorter side: of 12 goods, 10 rows show the first 10, while 4 goods
        // leave 6 rows hidden.
        foreach (var (line, item) in lines.Zip(ItemData.GetAll().Where(item => stock.HasItem(item))))
        {
            line.SetLine(item);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        // Inactive rows are included, so those that start out hidden are found too.
        lines = [.. lines_content.GetAllInChildren<EconomyLine>(includeInactive: true)];
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if ((timer += Clock.Delta) > RefreshInterval)
        {
            timer = 0;
            RefreshPanel();
        }
    }
}
