/*
 * Writes the title of the selected object's record once, when shown, and does no work per update.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Names a selected object that no other panel knows better.</summary>
public class InfoPanel : SelectPanel
{
    private static InfoPanel? instance;

    public Label title = null!;
    public Label subtitle = null!;

    static InfoPanel() => Statics.OnReset(() => instance = null);

    public static InfoPanel? Get() => instance.OrNull();

    /// <summary>
    /// GetPriority is not overridden, so this panel ranks by the value it inherits.
    /// </summary>
    public override bool IsShowable(SelectableDeprecated select) => select.Get<CSObject>().Exists();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        if (select.OrNull()?.Get<CSObject>()?.GetData() is CraftData record)
        {
            title.WriteStored(record.title);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        // The title stays blank until Show meets a CraftData record.
        title.Text = subtitle.Text = "";
    }
}
