namespace Brindlemoor;

/// <summary>The items that the rules single out.</summary>
public class ItemConfig : Asset
{
    public ItemData WoodItem = null!;
}
