/*
 * Picks the panel intent for a selectable from its kind and the state of its construction, where
 * null means that no panel opens.
 */
namespace Gromkin.UI;

/// <summary>Decides which panel a selection opens, if any.</summary>
public static class PanelIntentFactory
{
    public static PanelIntent? For(Selectable selectable, InfoPanelType type)
    {
        var construction = selectable.Get<Construction>();
        var isUnfinished = construction.Exists() && !construction.IsCompleted();
        // An unfinished construction in build mode is no site, so it keeps its own kind.
        var isSite = isUnfinished && !construction!.IsBuildMode();
        // The first matching arm wins. An unfinished FACTORY outside build mode opens
        // CONSTRUCTION, a COLONIST keeps its own panel, and CONSTRUCTION without unfinished work
        // gives null.
        return type switch
        {
            InfoPanelType.GATHERABLE => ForGatherable(selectable),
            InfoPanelType.CONSTRUCTION when !isUnfinished => null,
            not InfoPanelType.COLONIST when isSite =>
                new PanelIntent.Legacy(InfoPanelType.CONSTRUCTION, selectable.Owner, selectable),
            _ => new PanelIntent.Legacy(type, selectable.Owner, selectable),
        };
    }

    private static PanelIntent.Gatherable? ForGatherable(Selectable selectable) =>
        selectable.Get<Gatherable>() is { } gatherable && TutorialManager.Instance.IsComplete(Tutorial.MarkWood)
            ? new PanelIntent.Gatherable(gatherable, selectable)
            : null;
}
