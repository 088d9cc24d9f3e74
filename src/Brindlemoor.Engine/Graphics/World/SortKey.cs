namespace Brindlemoor.Engine;

/// <summary>A place in the drawing order: by layer, then order, then from the top of the map down, then by age.</summary>
internal readonly record struct SortKey(int Depth, int Order, float Y, int Serial) : IComparable<SortKey>
{
    public int CompareTo(SortKey other) =>
        Depth != other.Depth ? Depth.CompareTo(other.Depth)
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Y != other.Y ? other.Y.CompareTo(Y)
        : Serial.CompareTo(other.Serial);
}
