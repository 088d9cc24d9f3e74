/*
 * Keeps the comfort and ownership state of one building. Comfort is worked out afresh on each
 * request: the room, sharing group and quality go to FurnitureManager, and the list that comes
 * back is summed or turned into mood modifiers. Ownership is a reference id in SaveData, from
 * which the owner is looked up at each read. Claim writes that id and then redraws the name plate,
 * which OnStart also draws for an owner that came with the save.
 */
namespace Brindlemoor;

/// <summary>A building that gives comfort to whoever uses it, and that one villager may come to own.</summary>
[Saved(nameof(DislikesNoise), nameof(Noisy), nameof(OptionalGroupDataName), nameof(ShareWithGroupMod), nameof(SaveData))]
public class Furniture : DestroyDelegator, ISave
{
    public const float NOISE_MOOD = -3;
    public const float NO_NOISE_MOOD = 0;

    public const long Nobody = -1;

    public bool DislikesNoise;
    public bool Noisy = true;

    /// <summary>Members of this group in the same room bring on <see cref="ShareWithGroupMod"/>.</summary>
    public GroupData? OptionalGroupDataForSharing;

    public ComfortMod ShareWithGroupMod;
    public bool Claimable;
    public bool AutoClaimByDefault = true;
    public FurnitureSaveData SaveData = new(Nobody, false);

    private SceneObject? claimNamePlate;

    /// <param name="ClaimedBy">The reference id of the owner's object.</param>
    /// <param name="AutoClaimDisabled">Whether using it does not claim it.</param>
    [Saved(nameof(ClaimedBy), nameof(AutoClaimDisabled))]
    public record struct FurnitureSaveData(long ClaimedBy, bool AutoClaimDisabled);

    public Construction Construction => field ??= Require<Construction>();
    public bool AutoClaimEnabled => !SaveData.AutoClaimDisabled;
    public Room? Room => Get<GameTile>()?.Room;
    public bool HasWorkingRoom => Room is { Enclosed: true };
    public Tier Tier => Tier.Get(Construction.EffectiveTier);

    /// <summary>
    /// A stored id does not prove that there is an owner: null also comes back when no reference
    /// manager is current, or when the id finds no object.
    /// </summary>
    public Character? ClaimedBy => SaveData.ClaimedBy == Nobody
        ? null
        : SaveReferenceManager.Current?.Get<SceneObject>(SaveData.ClaimedBy).OrNull()?.Get<Character>();

    /// <summary>
    /// Saved in place of OptionalGroupDataForSharing, so the group is written as its name and found
    /// again by that name on loading.
    /// </summary>
    private string OptionalGroupDataName
    {
        get => OptionalGroupDataForSharing?.Name ?? "";
        set => OptionalGroupDataForSharing = GroupData.FindByName(value);
    }

    public void Claim(Character character)
    {
        SaveData.ClaimedBy = SaveStoreWriter.GetOrCreateRef(character.Owner);
        // Must follow the write above, as the plate reads the owner back through the stored id.
        UpdateNamePlate();
    }

    public List<ComfortMod> GetComfortMods() => FurnitureManager.GetComfortMods(
        Construction.data, Room, ShareWithGroupMod, OptionalGroupDataForSharing, DislikesNoise, Construction.EffectiveQuality);

    /// <summary>The comforts as mood modifiers for a user.</summary>
    public List<MoodMod> GetUsageMoodMods()
    {
        var group = GetMoodModGroup();
        return GetComfortMods().ConvertAll(comfort => comfort.ToMoodMod(group, this));
    }

    /// <summary>
    /// Only the amenity's first attribute modifier decides. A building with a Factory skips that
    /// test and falls to WORKBENCH, as does one without an amenity or a modifier.
    /// </summary>
    public MoodModGroup GetMoodModGroup() =>
        (Get<Factory>().Exists() ? null : Get<Amenity>()?.Data.AttributeModifiers.FirstOrDefault()?.Attribute) switch
        {
            AttributeType.Energy => MoodModGroup.BED,
            AttributeType.Hunger => MoodModGroup.DINING_TABLE,
            _ => MoodModGroup.WORKBENCH,
        };

    public float GetMaxMood() => FurnitureManager.GetMaxMood(GetComfortMods());

    public string GetMoodDescriptionKey() =>
        FurnitureManager.GetMoodDescriptionKey(FurnitureManager.GetTotalMoodValue(GetComfortMods()));

    /// <summary>
    /// Replaces the whole record, so it clears the owner as well as setting the claim flag, which
    /// is stored inverted.
    /// </summary>
    protected override void OnCreate() => SaveData = new(Nobody, !AutoClaimByDefault);

    protected override void OnStart() => UpdateNamePlate();

    /// <summary>Shows the owner's name as it is now, or no plate without an owner.</summary>
    internal void UpdateNamePlate()
    {
        if (ClaimedBy is not { } owner)
        {
            claimNamePlate?.Destroy();
            claimNamePlate = null;
            return;
        }
        // An existing plate is reused, so a change of owner only rewrites the name.
        if (!claimNamePlate.Exists())
        {
            claimNamePlate = GameData.Get().UIConfig.ClaimNamePlateTemplate.Instantiate(Transform);
            // Lowers the plate by half the tile's height: a height of 2 gives a y of -1, and no
            // tile gives 0.
            claimNamePlate.Transform.LocalPosition = new(0, -(Get<GameTile>()?.Height ?? 0) / 2f, 0);
        }
        claimNamePlate.Require<ClaimNamePlate>().UpdateData(owner.Require<CharacterFX>().ShortName);
    }
}
