namespace Brindlemoor;

/// <summary>How a character looks in the world: skin, name, pet, carried goods, thoughts and place in the drawing order.</summary>
[Saved(nameof(NameKey), nameof(TitleKey), nameof(CustomName), nameof(SkinName))]
public partial class CharacterFX : Component
{
    /// <summary>Sorts a character in front of the furniture of its own row.</summary>
    private const float SortRowBias = 0.25f;

    private const float SortSubTileWeight = 0.02f;
    private const string PetLayer = "Pet";
    private const string FlyingPetLayer = "FlyingPet";

    public SpriteRenderer CharacterSpriteRenderer = null!;
    public SpriteRenderer PetSpriteRenderer = null!;
    public Transform? SortAnchor;
    public Transform? WorldSprites;
    public WorldText? NamePlate;
    public Vector3 VisualOffset;

    private ToolFX? _toolFX;
    private Transform? _petGroupParent;
    private SceneObject? _pip;

    public Character Character { get; private set; } = null!;

    /// <summary>Writes the name over the villager's head and on the furniture she owns, as after a rename.</summary>
    public void UpdateNamePlate()
    {
        ShowName();
        // This walks the whole scene: a rename is rare, where a start comes for every villager of a loaded village,
        // and her furniture writes her name on its plate as it starts itself.
        foreach (var furniture in Scene.FindAll<Furniture>())
        {
            if (furniture.ClaimedBy == Character)
            {
                furniture.UpdateNamePlate();
            }
        }
    }

    private void ShowName() => NamePlate?.Text = ShortName;

    public void UpdatePet(Pet? pet)
    {
        if (pet is { Data: null })
        {
            CrashLog.Error(
                $"[CharacterFX.UpdatePet] illegal state: {ShortName}'s pet '{pet.NameKey}' has no PetData, hiding it");
        }
        PetSpriteRenderer.Owner.Active = pet?.Data != null;
        if (pet?.Data is not { } kind)
        {
            return;
        }

        var layer = string.IsNullOrEmpty(kind.SortingLayerNameOverride) ? PetLayer : kind.SortingLayerNameOverride;
        PetSpriteRenderer.SortingLayer = layer;
        PetSpriteRenderer.Sprite = pet.Sprite;

        // A flying pet leaves the character's sorting group, so that it can pass over everything.
        var place = PetSpriteRenderer.Transform;
        _petGroupParent ??= place.Parent;
        var parent = layer == FlyingPetLayer ? Transform : _petGroupParent;
        if (place.Parent != parent)
        {
            place.SetParent(parent, keepWorldPlace: false);
        }
        place.LocalPosition = kind.Offset.WithZ();
    }

    public void StartSwinging(ActionFXData fx, Character character, Transform target)
    {
        ApplyActionFX(fx);
        _toolFX?.BeginSwinging(character.Swing, fx, character.Transform, target);
    }

    public void StopSwinging() => _toolFX?.StopSwinging();

    public void CreatePip()
    {
        if (!_pip.Exists())
        {
            _pip = PipPanel.WorldTutorialPipTemplate.Instantiate(Transform);
        }
    }

    public void ClearPip()
    {
        _pip.OrNull()?.Destroy();
        _pip = null;
    }

    protected override void OnCreate()
    {
        Character = Require<Character>();
        _toolFX = Get<ToolFX>();
        inventory = Get<Inventory>();
        inventory?.OnInventoryChangeEvent += (_, _) => UpdateCarrySprite();
        if (!SortAnchor.Exists() || !WorldSprites.Exists())
        {
            CrashLog.Error("[CharacterFX.OnCreate] illegal state: y-sort transforms unassigned "
                + $"(SortAnchor={SortAnchor}, WorldSprites={WorldSprites})");
        }
    }

    protected override void OnStart()
    {
        ShowName();
        ResolveSkin();
        EnsureSkin();
        UpdatePet(Character.Pet);
        UpdateCarrySprite();
        Character.OnPetChanged += UpdatePet;
    }

    protected override void OnUpdate() => FadeThought();

    protected override void OnLateUpdate()
    {
        if (!SortAnchor.Exists() || !WorldSprites.Exists())
        {
            return;
        }
        var position = Transform.Position;
        var row = MathF.Round(position.Y);
        SortAnchor.Position = position with { Y = row - SortRowBias + (position.Y - row) * SortSubTileWeight };
        WorldSprites.Position = position + VisualOffset;
    }
}
