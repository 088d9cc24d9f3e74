/*
 * Keeps a static list of the living panels, which OnCreate fills and OnDestroy empties, and picks
 * from it the one to open for an object. The static Show stores the object in the winner through
 * ShowSelectable, and OnUpdate closes the panel once that object is gone or no longer selected.
 */
namespace Steadfold;

/// <summary>The base of the older panels that describe one selected object; the fittest of them opens for it.</summary>
public class SelectPanel : UIPanel
{
    /// <summary>
    /// Only a higher priority wins, so Show never opens a panel at -999 or below; with 0, 5 and 5
    /// the first 5 opens.
    /// </summary>
    private const int NeverChosen = -999;

    private static readonly List<SelectPanel> panels = [];

    protected SelectableDeprecated? select;

    static SelectPanel() => Statics.OnReset(panels.Clear);

    /// <summary>Opens the showable panel of the highest priority; among equals, the one created first.</summary>
    public static void Show(SelectableDeprecated select)
    {
        SelectPanel? best = null;
        var bestPriority = NeverChosen;
        foreach (var panel in panels)
        {
            if (panel.IsShowable(select) && panel.GetPriority() > bestPriority)
            {
                (best, bestPriority) = (panel, panel.GetPriority());
            }
        }
        best?.ShowSelectable(select);
    }

    public static void HideAll()
    {
        foreach (var panel in panels)
        {
            panel.Hide();
        }
    }

    public static List<SelectPanel> GetAll() => panels;

    public virtual int GetPriority() => 0;

    public virtual bool IsShowable(SelectableDeprecated select) => true;

    public void ShowSelectable(SelectableDeprecated select)
    {
        // Set before showing, so that an onShow handler or an override of Show already finds the
        // object.
        this.select = select;
        Show();
    }

    public virtual void OnClickDestroy() => DestroyPanel.Get()?.ShowDestroy(select);

    public virtual void OnClickQuickDestroy() => select.OrNull()?.Kill(0);

    protected override void OnCreate()
    {
        base.OnCreate();
        panels.Add(this);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (visible && !(select.Exists() && select.IsSelected()))
        {
            Hide();
        }
    }

    protected override void OnDestroy() => panels.Remove(this);
}
