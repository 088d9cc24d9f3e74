/*
 * Deals out the villagers to a fixed set of WorkLine children. The list is rebuilt on each Show,
 * or when RefreshPanel is called from elsewhere.
 */
namespace Steadfold;

/// <summary>Lists the villagers with the kinds of work that each may take.</summary>
public class WorkPanel : UIPanel
{
    private static WorkPanel? instance;

    public SceneObject lines_content = null!;

    private WorkLine[] lines = [];

    static WorkPanel() => Statics.OnReset(() => instance = null);

    public static WorkPanel? Get() => instance.OrNull();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        RefreshPanel();
    }

    public void RefreshPanel()
    {
        // Hiding comes first, so lines left over from a longer list disappear. With 10 lines and
        // 12 villagers, the last 2 villagers get no line.
        Array.ForEach(lines, line => line.Hide());
        foreach (var (line, villager) in lines.Zip(Colonist.colonist_list))
        {
            line.SetLine(villager);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        // Inactive lines must be included, since hiding a line deactivates its object.
        lines = [.. lines_content.GetAllInChildren<WorkLine>(includeInactive: true)];
    }
}
