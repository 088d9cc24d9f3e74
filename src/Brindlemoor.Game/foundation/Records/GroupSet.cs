namespace Steadfold;

/// <summary>A count of any items of one group.</summary>
public class GroupSet
{
    public GroupData group = null!;
    public int quantity;
}
