using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Sets up the topmost document, which never takes a click, and its presenter.</summary>
public static class OverlayInfrastructure
{
    private const int SortOrder = 200;

    public static void Install(Transform parent, UIContext ctx)
    {
        var document = DocumentInstaller.Create("OverlayUIDocument", parent, LoadPanelSettings(), SortOrder);
        document.Owner.Add<OverlayPresenter>().Init(ctx.NotificationState, ctx.NotificationManager, document);
    }

    public static DocumentSettings LoadPanelSettings() =>
        DocumentInstaller.LoadSettings("OverlayPanelSettings (runtime)", ScaleMode.ConstantPixelSize);
}
