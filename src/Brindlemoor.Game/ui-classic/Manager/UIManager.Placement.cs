namespace Brindlemoor;

public partial class UIManager
{
    public BuildOrder BuildOrder { get; private set; }

    public void BuildState(BuildOrder buildOrder, string? buildConfirmText = null)
    {
        // A fading action bar still takes clicks, and each one brings a ghost of its own.
        if (BuildOrder.Buildable != buildOrder.Buildable)
        {
            DiscardGhost();
        }
        BuildOrder = buildOrder with { BuildConfirmText = buildConfirmText };
        SetStandardUIState(UIState.BUILDING);
    }

    /// <summary>Lets the player mark rectangles of cells for a tool, from the next frame on.</summary>
    public void MarkAreaState(
        Action<IntRect> onMarkComplete,
        Func<Int2, bool>? shouldHighlight = null,
        Func<IntRect, bool>? canComplete = null,
        bool? canShowDialogs = null,
        Action<IntRect>? renderTiles = null,
        Action? clearTiles = null,
        string? buildConfirmText = null,
        Action<IntRect, Int2>? onAreaChanged = null,
        Action? onCleanup = null)
    {
        if (!string.IsNullOrEmpty(buildConfirmText))
        {
            BuildOrder = BuildOrder with { BuildConfirmText = buildConfirmText };
        }
        HighlightManager.Instance.RunPickStart(
            onMarkComplete, shouldHighlight, canComplete, canShowDialogs,
            renderTiles, clearTiles, onAreaChanged, onCleanup);
        this.RunAfterFrames(() => SetStandardUIState(UIState.MARK_AREA));
    }

    public bool CanConfirmBuild() => State switch
    {
        UIState.MARK_AREA => HighlightManager.Instance.CanComplete(),
        UIState.BUILDING => BuildOrder.Buildable.Exists() && BuildOrder.Buildable.CheckIfCanBuild(),
        _ => false,
    };

    /// <summary>
    /// Why what is held or marked may not be built where it is, when the map cannot show it: a red ghost over a
    /// taken cell, or a red cost, says enough by itself. Nothing when it may be built.
    /// </summary>
    public string? RefusalText()
    {
        var shuts = State switch
        {
            UIState.BUILDING => BuildOrder.Buildable.Exists() && BuildOrder.Buildable.ShutsAWayOut,
            UIState.MARK_AREA => AreaBuilding.ShutsAWayOut,
            _ => false,
        };
        return shuts ? Translator.Get("panels/no_way_out") : null;
    }

    public void OnClickBuildCancel() => DefaultState();

    public void OnClickBuildConfirm()
    {
        var marking = State == UIState.MARK_AREA;
        if (marking && HighlightManager.Instance.GetMarkBounds() is { } mark)
        {
            TheCamera.Get().RevealConfirmed(mark);
        }
        HighlightManager.Instance.Complete();
        if (marking)
        {
            return;
        }

        // Finishing can complete a tutorial step that changes the state, which empties the order.
        var (placed, moved, _) = BuildOrder;
        if (!placed.Exists())
        {
            DefaultState();
            return;
        }
        if (moved.Exists() && placed.IsOverWhatItMoves())
        {
            // Set down where it stands, the building stays as it is, and the ghost goes.
            DefaultState();
            return;
        }
        placed.FinishBuild(false, true);
        if (moved.Exists())
        {
            FinishMove(moved, placed);
            DefaultState();
        }
        else if (placed.Get<Construction>() is { } construction && !CraftData.AtBuildLimit(construction.data))
        {
            PlaceAnother(construction);
        }
        else
        {
            DefaultState();
        }
    }

    private static void PlaceAnother(Construction placed)
    {
        if (Construction.CreateBuildMode(placed.data).Get<Buildable>() is { } next)
        {
            next.PlacementOffset += new Vector2(placed.Require<GameTile>().TileDimensions.X, 0);
        }
    }

    // Cancelling would also take the controls out of build mode, which the next ghost still needs.
    private void DiscardGhost()
    {
        if (BuildOrder.Buildable is { } ghost && ghost.Exists() && ghost.IsBuilding())
        {
            ghost.Owner.Destroy();
        }
    }
}
