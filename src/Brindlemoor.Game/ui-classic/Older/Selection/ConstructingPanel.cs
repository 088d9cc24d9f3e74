/*
 * Takes the site from the selection when shown, then redraws its progress at each update and
 * closes itself once the work is done.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Shows how far the selected building site has come.</summary>
public class ConstructingPanel : SelectPanel
{
    public Label title = null!;
    public ProgressBar? progress;

    private Construction? construct;

    public override int GetPriority() => 50;

    /// <summary>
    /// Comparing with true turns the null of an object without a Construction into false.
    /// </summary>
    public override bool IsShowable(SelectableDeprecated select) => select.Get<Construction>()?.IsConstructing() == true;

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        construct = select.OrNull()?.Get<Construction>();
        title.WriteStored(construct?.data.title);
    }

    public override void OnClickDestroy() => DestroyPanel.Get()?.ShowDestroy(construct);

    public override void OnClickQuickDestroy() => construct.OrNull()?.CancelConstruct();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The site can vanish while the panel is open, so it is tested before its progress is
        // read.
        if (!visible || !construct.Exists())
        {
            return;
        }
        progress?.SetProgress(construct.GetProgress(), construct.GetProgressDuration());
        if (construct.IsCompleted())
        {
            Hide();
        }
    }
}
