namespace Brindlemoor;

/// <summary>
/// The cells of a rectangle whose far edges belong to it, as with tiles and marks. Walking them, column by column,
/// allocates nothing.
/// </summary>
public readonly struct Footprint(IntRect rect)
{
    /// <summary>The cells of a rectangle that leaves its far edges out, as the map does.</summary>
    public static Footprint Of(IntRect area) => new(new IntRect(area.Min, area.Size - Int2.One));

    public bool Contains(Int2 cell) => new IntRect(rect.Min, rect.Size + Int2.One).Contains(cell);

    public bool All<TState>(TState state, Func<TState, Int2, bool> match)
    {
        foreach (var cell in this)
        {
            if (!match(state, cell))
            {
                return false;
            }
        }
        return true;
    }

    public Enumerator GetEnumerator() => new(rect);

    /// <summary>Walks each column from south to north.</summary>
    public struct Enumerator(IntRect rect)
    {
        public Int2 Current { get; private set; } = rect.Min + Int2.Down;

        public bool MoveNext()
        {
            Current = Current.Y < rect.MaxY ? Current + Int2.Up : new Int2(Current.X + 1, rect.Y);
            return Current.X <= rect.MaxX;
        }
    }
}
