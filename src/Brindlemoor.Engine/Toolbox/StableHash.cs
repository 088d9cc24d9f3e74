namespace Brindlemoor.Engine;

/// <summary>A hash of a text that is the same in every process and every build.</summary>
public static class StableHash
{
    /// <summary>64-bit FNV-1a over the UTF-16 units, without the sign bit.</summary>
    public static long Of(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var unit in text)
        {
            hash = (hash ^ unit) * 1099511628211UL;
        }
        return (long)(hash & long.MaxValue);
    }
}
