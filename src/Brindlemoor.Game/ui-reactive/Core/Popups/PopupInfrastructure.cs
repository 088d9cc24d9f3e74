/*
 * Installs the two halves of the popup stack. A coordinator on a scene object of its own fills the
 * stack state from the managers, and a presenter on the document's owner turns the entries into
 * views. Both are given the same PopupStackState, which links them.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Sets up the popup stack's coordinator, document and presenter.</summary>
public static class PopupInfrastructure
{
    private const int SortOrder = 100;

    public static void Install(Transform parent, UIContext ctx)
    {
        new SceneObject(nameof(PopupCoordinator), parent).Add<PopupCoordinator>().Init(
            ctx.PopupStackState, ctx.StubState, ctx.SaveManager, ctx.TraderManager, ctx.VisitorManager, ctx.PetManager);
        var document = DocumentInstaller.Create(
            "PopupUIDocument", parent, LoadPanelSettings(), SortOrder, "Styles/Popup", "Styles/Dialog");
        ReactiveUIHitTest.Register(document);
        document.Owner.Add<PopupPresenter>().Init(ctx.PopupStackState, ctx.Factory, document);
    }

    public static DocumentSettings LoadPanelSettings() =>
        DocumentInstaller.LoadSettings("PopupPanelSettings (runtime)", ScaleMode.ConstantPixelSize);
}
