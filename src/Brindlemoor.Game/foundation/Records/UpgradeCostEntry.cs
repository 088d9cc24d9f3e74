namespace Steadfold;

/// <summary>The cost of one standard step in a building's quality.</summary>
public class UpgradeCostEntry
{
    public ItemSet[] items = [];
}
