/*
 * Opens the older screens, putting the controls back into select mode first. Build, work and
 * resource share Open, while tech toggles its panel, so a second click there closes it again.
 */
namespace Steadfold;

/// <summary>The row of buttons that opens the older screens.</summary>
public class MainBar : UIPanel
{
    private static MainBar? instance;

    public SceneObject? unselect_btn;

    static MainBar() => Statics.OnReset(() => instance = null);

    public static MainBar? Get() => instance.OrNull();

    /// <summary>
    /// Acts only through the controls' select mode and hides no panel directly.
    /// </summary>
    public void HidePanels() => TheControls.Get().SetSelectMode();

    public void OnClickBuild() => Open(BuildPanel.Get());

    public void OnClickWork() => Open(WorkPanel.Get());

    public void OnClickResource() => Open(EconomyPanel.Get());

    public void OnClickTech()
    {
        HidePanels();
        TechPanel.Get()?.Toggle();
    }

    public void OnClickZone() => HidePanels();

    public void OnClickUnselect()
    {
        SelectableDeprecated.UnselectAll();
        HidePanels();
        SelectPanel.HideAll();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        Show(instant: true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Build mode counts as well as a selection, so the button is also there to leave building
        // with nothing selected.
        unselect_btn?.Active =
            SelectableDeprecated.GetSelectionCount() > 0 || TheControls.Get().GetSelectMode() == SelectMode.Build;
    }

    private void Open(UIPanel? panel)
    {
        HidePanels();
        // A panel that does not exist is skipped, but the select mode has been reset by then.
        panel?.Show();
    }
}
