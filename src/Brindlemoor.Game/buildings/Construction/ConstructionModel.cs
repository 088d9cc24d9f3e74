/*
 * Draws a building in the tint, material and sorting layer that suit its state, and stands its
 * sprite on the footprint. OnCreate notes the authored height and layer, and may slip a sort
 * anchor with a sorting group in above the model. Construction then passes the building's state to
 * UpdateModel, and asks IsConstructedColor whether it can stop updating. Anchor and model share
 * one height between them, so when the anchor moves the model has to make up for it.
 */
namespace Steadfold;

/// <summary>A building's sprite: tinted by the building's state, and kept standing on its footprint.</summary>
public class ConstructionModel : Component
{
    /// <summary>The content's layer for a building in the player's hand: over the village, and as bright at night.</summary>
    public const string PlacingLayer = "Placing";
    public const int PlacingOrderInLayer = 100;
    public const int DefaultOrderInLayer = 0;

    /// <summary>
    /// Stands for no override, so an order of -1 cannot itself be asked for.
    /// </summary>
    private const int NoOverride = -1;
    private const float SameColorTolerance = 1e-10f;

    private static readonly Color MarkedColor = new(1, 0.92156863f, 0.015686275f);

    public int SortingOrderOverride = NoOverride;
    public bool SortByFootprintBottom;
    public bool SortByFootprintTop;
    public Color constructedColor = Color.White;
    public Color invalidBuildColor = new(1, 0, 0);
    public Color unplacedColor = new(1, 1, 1, 0.5f);
    public Color unconstructedColor = new(1, 1, 1, 0.5f);

    private SpriteRenderer _spriteRenderer = null!;
    private GameTile? _gameTile;
    private Transform? _sortAnchor;
    private SortingGroup? _sortGroup;
    private float _authoredLocalY;
    private string _authoredLayer = SortingLayer.Default;
    /// <summary>
    /// False until a sprite has been aligned. Until then the model keeps its authored height;
    /// afterwards AlignSpriteBottom sets it.
    /// </summary>
    private bool _alignedBySprite;

    public Color UnplacedColor => unplacedColor;

    public void UpdateModel(
        bool isCompleted, bool isMarkedForDestrcution, bool isBuilding, bool buildableCanBuild, Sprite? newModel)
    {
        if (newModel is null)
        {
            UpdateSortAnchor();
        }
        else if (newModel != _spriteRenderer.Sprite || !_alignedBySprite)
        {
            // Also reached with an unchanged sprite while no alignment has succeeded, so an
            // attempt made without a footprint is repeated.
            _spriteRenderer.Sprite = newModel;
            AlignSpriteBottom();
        }

        // The first match wins: a mark for destruction hides even a finished building's colour.
        // Without a UI manager the material becomes null.
        var ui = UIManager.Existing;
        (_spriteRenderer.Tint, _spriteRenderer.Material) =
            isMarkedForDestrcution ? (MarkedColor, ui?.DefaultMaterial)
            : isCompleted ? (constructedColor, ui?.DefaultMaterial)
            : !isBuilding ? (unconstructedColor, ui?.DefaultMaterial)
            : buildableCanBuild ? (unplacedColor, ui?.BlueprintMaterial)
            : (invalidBuildColor, ui?.DefaultMaterial);
        _gameTile?.Get<TileMapBinding>()?.UpdateColor();

        if (isBuilding)
        {
            SetPlacingOrderInLayer();
        }
        else
        {
            SetOrderInLayer();
        }
    }

    public bool IsConstructedColor()
    {
        // The distance is squared, so 1e-10 allows about 0.00001 between the colours.
        return Vector4.DistanceSquared(Channels(_spriteRenderer.Tint), Channels(constructedColor)) < SameColorTolerance;

        static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
    }

    public void ApplyOrderInLayer(int order) => ((Sortable?)_sortGroup ?? _spriteRenderer).Order = order;

    /// <summary>A ghost in the player's hand is drawn over the village, so that no building hides it.</summary>
    public void SetPlacingOrderInLayer()
    {
        ApplySortingLayer(PlacingLayer);
        ApplyOrderInLayer(PlacingOrderInLayer);
    }

    public void SetOrderInLayer()
    {
        // Goes back to the layer read in OnCreate, since placing puts the ghost's layer in its
        // stead.
        ApplySortingLayer(_authoredLayer);
        ApplyOrderInLayer(SortingOrderOverride == NoOverride ? DefaultOrderInLayer : SortingOrderOverride);
    }

    private void ApplySortingLayer(string layer)
    {
        var sortable = (Sortable?)_sortGroup ?? _spriteRenderer;
        if (sortable.SortingLayer != layer)
        {
            sortable.SortingLayer = layer;
        }
    }

    /// <summary>Puts the sprite's lower edge on the footprint's.</summary>
    public void AlignSpriteBottom()
    {
        if (_spriteRenderer.Sprite is not { } sprite || !_gameTile.Exists())
        {
            return;
        }
        // The anchor must be in place first, as its height is subtracted next. With a footprint 2
        // high, the anchor at -1 and a sprite whose lower edge is at -0.5, the model gets -1 + 1 +
        // 0.5 = 0.5, and the edge lands at -1 + 0.5 - 0.5 = -1.
        UpdateSortAnchor();
        SetLocalY(Transform, -_gameTile.Height / 2 - (_sortAnchor?.LocalPosition.Y ?? 0) - sprite.Bounds.Y);
        _alignedBySprite = true;
    }

    /// <summary>Slips an object in above the model, whose place decides what is drawn in front.</summary>
    public void CreateSortAnchor()
    {
        var anchor = new SceneObject("SortAnchor", Transform.Parent) { Layer = Owner.Layer };
        _sortAnchor = anchor.Transform;
        _sortAnchor.SiblingIndex = Transform.SiblingIndex;
        _sortGroup = anchor.Add(new SortingGroup
        {
            SortingLayer = _spriteRenderer.SortingLayer,
            Order = _spriteRenderer.Order,
        });
        // The group has taken over the renderer's order; what is left orders the sprite within the
        // group.
        _spriteRenderer.Order = 0;
        Transform.SetParent(_sortAnchor, keepWorldPlace: false);
        UpdateSortAnchor();
    }

    public void UpdateSortAnchor()
    {
        if (!_sortAnchor.Exists() || !_gameTile.Exists() || World.Existing is null)
        {
            return;
        }
        var y = SortByFootprintTop ? (_gameTile.Height - 1) / 2 : -_gameTile.Height / 2;
        SetLocalY(_sortAnchor, y);
        if (!_alignedBySprite)
        {
            // Cancels the anchor's shift: with an authored height of 0.25 and the anchor at -1,
            // the model goes to 1.25 and still stands at 0.25.
            SetLocalY(Transform, _authoredLocalY - y);
        }
    }

    protected override void OnCreate()
    {
        _spriteRenderer = Require<SpriteRenderer>();
        _gameTile = GetInParent<GameTile>();
        _authoredLocalY = Transform.LocalPosition.Y;
        _authoredLayer = _spriteRenderer.SortingLayer;
        if (SortByFootprintBottom || SortByFootprintTop)
        {
            CreateSortAnchor();
        }
    }

    private static void SetLocalY(Transform transform, float y)
    {
        transform.LocalPosition = transform.LocalPosition with { Y = y };
    }
}
