namespace Steadfold;

public partial class Colonist
{
    /// <summary>Takes the good of a consumable, and uses one up by the given chance. Null when none is held.</summary>
    public ItemUseData? UseItem(Inventory source, ItemData? item, float consumeChance = 1)
    {
        if (item is not ItemUseData { Type: ItemType.Consumable } consumable || !source.HasItem(item, 1))
        {
            return null;
        }
        if (Chance.Value < consumeChance)
        {
            source.AddItem(item, -1);
        }
        mood.AddMod(consumable.MoodModData?.ToMoodMod());
        foreach (var mod in item.groups.SelectMany(group => group.UseageMoodMods))
        {
            mood.AddMod(mod.ToMoodMod());
        }
        foreach (var attribute in Enum.GetValues<AttributeType>())
        {
            attributes.AddAttribute(attribute, consumable.GetUseValue(attribute));
        }
        return consumable;
    }

    /// <summary>Uses the group's consumable that does the most for a need.</summary>
    public ItemUseData? UseItem(Inventory source, GroupData group, AttributeType attribute, float consumeChance = 1) =>
        UseItem(source, source.GetItem(ItemType.Consumable, group, attribute)?.item, consumeChance);

    public bool UseItem(Inventory source, GroupData group, float consumeChance = 1) =>
        UseItem(source, group, AttributeType.None, consumeChance) != null;

    /// <summary>Uses items until they have given the wanted recovery or no more can, and returns what they gave.</summary>
    public float UseUntilRecoeverd(
        Inventory source, GroupData group, AttributeType attribute, float targetRecovery, float consumeChance = 1)
    {
        var total = 0f;
        int gained;
        do
        {
            gained = UseItem(source, group, attribute, consumeChance)?.GetUseValue(attribute) ?? 0;
            total += gained;
        }
        while (gained > 0 && total < targetRecovery);
        return total;
    }
}
