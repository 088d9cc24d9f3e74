namespace Steadfold;

/// <summary>What a craft costs and requires, with repeated entries summed.</summary>
public class CraftCostData
{
    public readonly OrderedDictionary<ItemData, int> items = [];
    public readonly OrderedDictionary<GroupData, int> fillers = [];
    public readonly OrderedDictionary<CraftData, int> requirements = [];
}
