namespace Brindlemoor.Engine.Elements;

/// <summary>One selector with its declarations, already parsed into setters.</summary>
internal sealed class StyleRule(Selector selector, Action<ResolvedStyle>[] declarations)
{
    public Selector Selector { get; } = selector;

    public void ApplyTo(ResolvedStyle style)
    {
        foreach (var declaration in declarations)
        {
            declaration(style);
        }
    }
}
