namespace Brindlemoor;

/// <summary>A kind of pet.</summary>
public class PetData : GettableAsset<PetData>
{
    public string NameKey = "";

    /// <summary>Where the pet is drawn, from its owner.</summary>
    public Vector2 Offset;

    public List<Sprite> Variants = [];
    public string SortingLayerNameOverride = "";

    /// <summary>How many pets must have been bought before this kind is offered.</summary>
    public int PetPurchaseUnlockCount;

    /// <summary>The kind's name for the player.</summary>
    public new string Name => Translator.Get(NameKey);

    /// <summary>The name that saves know the kind by.</summary>
    public string AssetName => base.Name;

    public static PetData? FindByName(string? assetName) =>
        string.IsNullOrEmpty(assetName) ? null : GetAll().Find(kind => kind.AssetName == assetName);

    public Sprite GetSprite(int variant) => Variants.GetClosestIndex(variant);
}
