namespace Brindlemoor.Engine.Canvas;

/// <summary>What rows and columns have in common: sharing a length out among the children.</summary>
public abstract class LineLayout : Layout
{
    // The share of a crowded line that its growing children keep, so that a long neighbour cannot squeeze them out.
    private const float GrowersReserve = 0.4f;

    private float[] _lengths = [];

    /// <summary>Where the children stand across the line.</summary>
    public Placement Align { get; set => Change(ref field, value); }

    /// <summary>The length, margin included, that a child asks for along the line.</summary>
    private protected abstract float Wanted(Box child, float breadth);

    /// <summary>Whether a child that does not grow gives way when the line is too short.</summary>
    private protected abstract bool Yields(Box child);

    /// <summary>The length at which every child gets at least what it asks for.</summary>
    private protected float NaturalLength(float breadth)
    {
        float rigid = 0, shares = 0, perShare = 0;
        foreach (var child in Items)
        {
            var wanted = Wanted(child, breadth);
            if (child.Grow > 0)
            {
                shares += child.Grow;
                perShare = Math.Max(perShare, wanted / child.Grow);
            }
            else
            {
                rigid += wanted;
            }
        }
        return rigid + shares * perShare + Gaps(Items.Count);
    }

    /// <summary>The length of each child on a line of the given length; valid until the next call.</summary>
    private protected ReadOnlySpan<float> Share(float length, float breadth)
    {
        var items = Items;
        if (_lengths.Length < items.Count)
        {
            _lengths = new float[items.Count * 2];
        }
        var lengths = _lengths.AsSpan(0, items.Count);
        float spare = length - Gaps(items.Count), shares = 0, growing = 0, yielding = 0;
        for (var i = 0; i < items.Count; i++)
        {
            lengths[i] = Wanted(items[i], breadth);
            if (items[i].Grow > 0)
            {
                shares += items[i].Grow;
                growing += lengths[i];
            }
            else
            {
                spare -= lengths[i];
                yielding += Yields(items[i]) ? lengths[i] : 0;
            }
        }
        var yielded = Math.Clamp(Math.Min(growing, length * GrowersReserve) - spare, 0, yielding);
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Grow > 0)
            {
                lengths[i] = Math.Max(0, spare + yielded) * items[i].Grow / shares;
            }
            else if (yielded > 0 && Yields(items[i]))
            {
                lengths[i] *= 1 - yielded / yielding;
            }
        }
        return lengths;
    }

    /// <summary>Where the first child starts and how far apart the children stand.</summary>
    private protected (float Start, float Gap) Distribute(ReadOnlySpan<float> lengths, float length)
    {
        var spare = length - Gaps(lengths.Length);
        foreach (var taken in lengths)
        {
            spare -= taken;
        }
        return Justify == Placement.Stretch && lengths.Length > 1
            ? (0, Gap + Math.Max(0, spare) / (lengths.Length - 1))
            : (Lead(Justify, spare), Gap);
    }
}
