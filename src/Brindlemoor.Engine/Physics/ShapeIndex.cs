using System.Runtime.InteropServices;

namespace Brindlemoor.Engine;

/// <summary>A spatial hash of shapes by the squares of the x-y plane that they touch.</summary>
internal sealed class ShapeIndex
{
    // Most queries are small circles, a name plate looking for a villager near it: smaller squares hand each of them
    // fewer shapes to test.
    private const float BucketSize = 2;

    private readonly Dictionary<(int X, int Y), List<HitShape>> _buckets = [];
    private long _collections;

    /// <summary>Files a shape under new bounds, or with null takes it out.</summary>
    public void Place(HitShape shape, Cuboid? bounds)
    {
        var (from, to) = (Cover(shape.Indexed), Cover(bounds));
        shape.Indexed = bounds;
        if (from == to)
        {
            return;
        }
        for (var i = 0; i < from.Count; i++)
        {
            _buckets[from[i]].Remove(shape);
        }
        for (var i = 0; i < to.Count; i++)
        {
            (CollectionsMarshal.GetValueRefOrAddDefault(_buckets, to[i], out _) ??= []).Add(shape);
        }
    }

    /// <summary>Fills a list with every shape that may touch an area, each once, oldest first unless not sorted.</summary>
    public void Collect(Cuboid area, List<HitShape> shapes, bool sorted = true)
    {
        shapes.Clear();
        // A shape in several of the squares is marked when first taken, so that it is taken once.
        var stamp = ++_collections;
        var cover = Cover(area);
        for (var i = 0; i < cover.Count; i++)
        {
            foreach (var shape in CollectionsMarshal.AsSpan(_buckets.GetValueOrDefault(cover[i])))
            {
                if (shape.CollectedIn != stamp)
                {
                    shape.CollectedIn = stamp;
                    shapes.Add(shape);
                }
            }
        }
        if (sorted)
        {
            SortBySerial(shapes);
        }
    }

    /// <summary>Puts shapes oldest first, the order in which every query answers them.</summary>
    public static void SortBySerial<T>(List<T> shapes)
        where T : HitShape
    {
        if (shapes.Count > 1)
        {
            shapes.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        }
    }

    private static BucketRange Cover(Cuboid? bounds)
    {
        if (bounds is not { } box)
        {
            return default;
        }
        var (left, bottom) = (Bucket(box.Min.X), Bucket(box.Min.Y));
        return new BucketRange(left, bottom, Bucket(box.Max.X) - left + 1, Bucket(box.Max.Y) - bottom + 1);
    }

    private static int Bucket(float coordinate) => (int)MathF.Floor(coordinate / BucketSize);

    private readonly record struct BucketRange(int Left, int Bottom, int Columns, int Rows)
    {
        public int Count => Columns * Rows;

        public (int X, int Y) this[int i] => (Left + i % Columns, Bottom + i / Columns);
    }
}
