/*
 * Creates the side panels' document under the given parent, registers it for hit tests, and starts
 * a PanelPresenter on the document's owner with the UI state and the view model factory.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Sets up the side panels' document and presenter.</summary>
public static class PanelInfrastructure
{
    private const int SortOrder = 10;

    public static void Install(Transform parent, UIContext ctx)
    {
        var document = DocumentInstaller.Create("PanelUIDocument", parent, LoadPanelSettings(), SortOrder, "Styles/Panel");
        ReactiveUIHitTest.Register(document);
        document.Owner.Add<PanelPresenter>().Init(ctx.UIState, ctx.Factory, document);
    }

    public static DocumentSettings LoadPanelSettings() =>
        DocumentInstaller.LoadSettings("PanelPanelSettings (runtime)", ScaleMode.ScaleWithScreen);
}
