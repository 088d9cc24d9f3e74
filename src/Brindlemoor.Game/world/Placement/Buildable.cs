namespace Steadfold;

/// <summary>Takes an object from a ghost under the player's finger to its place on a tile layer.</summary>
[Saved]
public sealed partial class Buildable : Component
{
    /// <summary>The effect that is spawned when the placement finishes.</summary>
    public Template? build_fx;

    /// <summary>Where the ghost is held, from the centre of the view.</summary>
    public Vector2 PlacementOffset;

    private SelectableDeprecated? selectable;
    private Destructible? destruct;
    private UniqueID? uid;
    private GameTile gameTile = null!;
    private List<HitVolume> colliders = [];
    private bool killed;

    /// <summary>Raised when the placement finishes, with whether the player chose the spot.</summary>
    public event Action<bool>? onBuild;

    public BuildMode buildMode { get; private set; }
    public Int2 TileDimensions => gameTile.TileDimensions;
    public Vector2 MoveTarget => UIManager.Instance.GetCameraWorldCenter() + PlacementOffset;
    public SelectableDeprecated? Selectable => selectable;
    public string UID => uid?.uid ?? "";

    private TileLayer tileLayer => gameTile.Layer;

    public bool IsBuilding() => buildMode != BuildMode.Placed;

    public SelectableDeprecated? GetSelectable() => selectable;

    public Destructible? GetDestructible() => destruct;

    public string GetUID() => UID;

    public void StartBuild(BuildMode mode = BuildMode.Building)
    {
        if (killed)
        {
            return;
        }
        SetMode(mode);
        Owner.GetOrAdd<GhostDriver>().Enabled = true;
        TheControls.Get().SetBuildMode(this);
        SetBuildVisible(!TheGame.IsMobile());
    }

    /// <summary>Finishes the placement if the spot is valid, and tells whether it did.</summary>
    public bool AttemptFinishBuild()
    {
        if (!IsBuilding() || !CheckIfCanBuild())
        {
            return false;
        }
        FinishBuild(alreadyOnGird: false, manuallyPlaced: true);
        return true;
    }

    public void FinishBuild(bool alreadyOnGird, bool manuallyPlaced)
    {
        if (killed)
        {
            return;
        }
        Owner.Active = true;
        SetMode(BuildMode.Placed);
        Get<GhostDriver>()?.Enabled = false;
        SetBuildVisible(true);
        SetModelColor(Color.White, replace: false);
        build_fx?.Instantiate(Transform.Position, Quaternion.Identity);
        if (!alreadyOnGird)
        {
            JoinLayer();
        }
        onBuild?.Invoke(manuallyPlaced);
    }

    /// <summary>Destroys the ghost. An object that has been placed stays.</summary>
    public void CancelBuild()
    {
        if (!IsBuilding())
        {
            return;
        }
        TheControls.Get().SetSelectMode();
        SelectableDeprecated.SetOutlineAll(false);
        killed = true;
        Get<GhostDriver>()?.Enabled = false;
        Owner.Destroy();
    }

    public bool CheckIfCanBuild() =>
        TheControls.Get().IsInGameplay()
        && (IsOverWhatItMoves()
            || (!CheckIfOverlap()
                && (buildMode == BuildMode.Moving || (Get<Construction>()?.data.HasCraftCost() ?? true))
                && gameTile.Footprint.All(this, static (self, cell) => self.tileLayer.IsSuitableGround(cell, self.Owner))
                && WayOut.KeepsAWayOut(gameTile)));

    /// <summary>
    /// Whether the ghost stands in for a building that is being moved and is held right over it: a spot that the
    /// building already has, and keeps when the ghost is set down there.
    /// </summary>
    public bool IsOverWhatItMoves() =>
        buildMode == BuildMode.Moving
        && UIManager.Existing?.BuildOrder is { } order && order.Buildable == this
        && order.BuildableToMove is { } moved && moved.Exists() && moved != this
        && moved.Get<GameTile>()?.ClosestGridRect == gameTile.ClosestGridRect;

    public bool CheckIfOverlap() =>
        !gameTile.Footprint.All(this, static (self, cell) => self.tileLayer.CanSetOrReplaceTile(cell, self.Owner));

    protected override void OnCreate()
    {
        selectable = Get<SelectableDeprecated>();
        destruct = Get<Destructible>();
        uid = Get<UniqueID>();
        gameTile = Require<GameTile>();
        colliders = GetAllInChildren<HitVolume>().FindAll(volume => volume.Enabled && !volume.IsTrigger);
        materials = renders.ConvertAll(render => new GhostMaterial(render));
    }

    private void SetMode(BuildMode mode)
    {
        buildMode = mode;
        var isReal = !IsBuilding();
        selectable?.Enabled = isReal;
        destruct?.Enabled = isReal;
        foreach (var collider in colliders)
        {
            collider.IsTrigger = !isReal;
        }
    }

    private void JoinLayer()
    {
        if (TileDimensions == Int2.One)
        {
            tileLayer.SetTile(gameTile.GetLowerLeftCell(), Owner);
        }
        else
        {
            tileLayer.SetMultiTile(Owner, gameTile.ClosestGridRect);
        }
    }
}
