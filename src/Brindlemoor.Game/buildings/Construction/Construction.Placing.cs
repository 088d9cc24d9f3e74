using Brindlemoor.Engine.Canvas;

namespace Steadfold;

public partial class Construction
{
    private const int FurnitureSavePriority = 1;

    public Template? CostIndicatorTemplate;

    private SceneObject? _costIndicator;
    private bool _placed;
    private bool _standsInForMove;

    /// <summary>Whether it is on the map, and so belongs in the save.</summary>
    public bool Placed
    {
        get => _placed;
        set
        {
            _placed = value;
            UpdateSaveComponent();
            UpdateCostIndicator();
        }
    }

    /// <summary>
    /// Hands the player a ghost to place: of a new building, in the middle of the view, or standing in for one that is
    /// moved, where that one stands, so that the player picks it up from there.
    /// </summary>
    public static Construction CreateBuildMode(ConstructionData data, Buildable? buildableToMove = null)
    {
        var center = UIManager.Instance.GetCameraWorldCenter();
        var moving = buildableToMove.Exists();
        var start = moving ? buildableToMove!.Transform.Position.XY() : center;
        var ghost = TemplateOf(data).Instantiate(start.WithZ(), Quaternion.Identity).Require<Construction>();
        ghost.data = data;
        ghost.uid.SetUID(UniqueID.GenerateUniqueID());
        if (buildableToMove?.Get<Construction>() is { } moved)
        {
            ghost.SaveData.currentTier = moved.SaveData.currentTier;
            ghost.SaveData.upgraded_from = moved.SaveData.upgraded_from;
        }
        // The ghost is held at its offset from the middle of the view, which then follows the map as it pans.
        ghost.buildable.PlacementOffset += start - center;
        ghost.StartBuild(moving ? BuildMode.Moving : BuildMode.Building);
        UIManager.Instance.BuildState(new BuildOrder(ghost.buildable, buildableToMove, null), null);
        return ghost;
    }

    public static Construction CreateMoveBuildMode(Furniture furniture)
    {
        return CreateMoveBuildMode(furniture.Construction.buildable);
    }

    public static Construction CreateMoveBuildMode(Buildable buildableToMove)
    {
        return CreateBuildMode(buildableToMove.Require<Construction>().data, buildableToMove);
    }

    /// <summary>Puts an unpaid site, or a finished building, on the map without asking the player.</summary>
    public static Construction? InstantlyPlace(
        ConstructionData data, Vector3 position, Quaternion rotation, bool instantlyConstruct = false)
    {
        var made = TemplateOf(data).Instantiate(position, rotation);
        made.Get<Buildable>()?.FinishBuild(false, false);
        var construction = made.Get<Construction>();
        if (instantlyConstruct)
        {
            construction?.FinishProgress();
        }
        return construction;
    }

    public static Construction? Create(ConstructionData data, Vector3 position)
    {
        return InstantlyPlace(data, position, TemplateOf(data).Prototype.Transform.Rotation);
    }

    /// <summary>Lays an unpaid site at a cell, if its layer takes one there.</summary>
    public static void InstaBuildAreaTemplate(Int2 cell, Template template)
    {
        if (template.Get<GameTile>() is { } tile
            && World.Instance.GetLayer(tile.GetLayerType()).CreateTile(cell, template, false) is { } made)
        {
            made.Get<UniqueID>()?.GenerateUID();
            made.Get<Buildable>()?.FinishBuild(true, false);
        }
    }

    public void StartBuild(BuildMode buildMode)
    {
        SaveData.built = false;
        Wake();
        SaveData.paid = false;
        _standsInForMove = buildMode == BuildMode.Moving;
        InvalidateLists();
        buildable.StartBuild(buildMode);
        InitCostIndicator();
    }

    public void OnPlaced(bool manuallyPlaced)
    {
        StartConstruct();
        if (manuallyPlaced && !_standsInForMove && TheControls.Get().IsShiftHold())
        {
            // The confirm button may yet hand out the next ghost itself.
            this.RunAfterFrames(CopyUnlessPlacing);
        }
        if (data.InstantBuild || (manuallyPlaced && data.AlwaysFullyBuild))
        {
            FinishProgress();
        }
        CompleteTutorials(data.CompletesTutorialsOnBuilt);
        if (manuallyPlaced && !data.InstantBuild && data.PlaceFloorUnder is { } floor)
        {
            InstaBuildAreaTemplate(_gameTile.GetLowerLeftCell(), TemplateOf(floor));
        }
        TutorialManager.Instance.OnPlaceComplete(this);
    }

    public void StartConstruct()
    {
        SaveData.built = false;
        Wake();
        SaveData.paid = false;
        SaveData.build_progress = 0;
        Placed = true;
        InvalidateIncompleteLists();
    }

    public void CreateCopy()
    {
        var copy = CreateBuildMode(data).Transform;
        copy.Position = Transform.Position;
        copy.Rotation = Transform.Rotation;
    }

    public void InitCostIndicator()
    {
        if (_standsInForMove || CostIndicatorTemplate is null)
        {
            return;
        }
        _costIndicator = CostIndicatorTemplate.Instantiate(Transform);
        _costIndicator.GetInChildren<WorldCanvas>()?.SortingLayer = "UI";
        _costIndicator.Require<CostIndicator>().UpdateData(data);
        // The tag's foot stands just over the ghost's top edge, so that it reads as the ghost's whatever lies above,
        // unless the window or the interface would cut it there.
        var spot = _costIndicator.GetOrAdd<CostTagSpot>();
        spot.Footprint = (Vector2)_gameTile.TileDimensions * World.Instance.CellSize;
        spot.Settle();
    }

    public void UpdateCostIndicator()
    {
        if (Placed)
        {
            RemoveCostIndicator();
        }
    }

    public void UpdateSaveComponent()
    {
        if (!Placed || Get<AutoSave>().Exists())
        {
            return;
        }
        var marker = Owner.Add<AutoSaveWithInterface>();
        if (Get<Furniture>().Exists())
        {
            marker.priority = FurnitureSavePriority;
        }
    }

    private static Template TemplateOf(ConstructionData data)
    {
        return data.object_template ?? throw new InvalidOperationException($"{data.Name} has no object template.");
    }

    private void CopyUnlessPlacing()
    {
        if (!data.AtBuildLimit() && !BuildingList.Exists(static other => other.IsBuildMode()))
        {
            CreateCopy();
        }
    }

    private void RemoveCostIndicator()
    {
        _costIndicator.OrNull()?.Destroy();
        _costIndicator = null;
    }
}
