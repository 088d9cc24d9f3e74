namespace Brindlemoor.Engine.Elements;

/// <summary>Why an element's style must be resolved again.</summary>
[Flags]
internal enum Staleness
{
    None = 0,

    /// <summary>An inline or inherited value changed.</summary>
    Inline = 1,

    /// <summary>Other rules may match now, here and anywhere below. Only this starts transitions.</summary>
    Selectors = 2,

    /// <summary>Something below is stale.</summary>
    Below = 4,
}
