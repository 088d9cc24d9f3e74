namespace Steadfold;

/// <summary>The broad kind of an item record.</summary>
public enum ItemType
{
    Default = 0,
    Equipment = 10,
    Consumable = 20,
    Projectile = 30,
}
