using System.Diagnostics.CodeAnalysis;

namespace Brindlemoor.Engine;

/// <summary>What scene objects, components and assets have in common: they can be missing.</summary>
public abstract class EngineObject
{
    internal bool IsDestroyed { get; set; }

    /// <summary>Whether it was asked to be destroyed at the end of this frame.</summary>
    internal bool IsDoomed { get; set; }

    private protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{this} was destroyed; ask Exists() before using it.");
        }
    }
}

/// <summary>The one way to ask whether something is there.</summary>
public static class Existence
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>Null for what has been destroyed, for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target)
        where T : EngineObject => target.Exists() ? target : null;
}
