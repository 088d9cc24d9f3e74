namespace Steadfold;

/// <summary>An item that is used up to recover needs.</summary>
public class ItemUseData : ItemData
{
    public UDictionary<AttributeType, int> AttributeRecovery = [];
    public MoodModData? MoodModData;

    public override ItemType Type => ItemType.Consumable;

    public static new ItemUseData? Get(string? id) => Catalogue.Get<ItemUseData>(id);

    /// <summary>How much of a need one unit recovers.</summary>
    public int GetUseValue(AttributeType attribute) => AttributeRecovery.GetOrDefault(attribute);
}
