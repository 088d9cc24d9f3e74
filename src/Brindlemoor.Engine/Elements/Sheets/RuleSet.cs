namespace Brindlemoor.Engine.Elements;

/// <summary>The rules of one sheet, in the order written.</summary>
internal sealed class RuleSet(StyleRule[] rules)
{
    /// <summary>
    /// Merges the rules that match into a list that runs from weakest to strongest. The list's first
    /// <paramref name="outranked"/> rules stay weaker whatever their selectors are.
    /// </summary>
    public void Collect(Element element, List<StyleRule> matched, int outranked)
    {
        var fingerprint = Selector.Fingerprint(element.Classes);
        foreach (var rule in rules)
        {
            if ((rule.Selector.ClassFingerprint & ~fingerprint) != 0 || !rule.Selector.Matches(element))
            {
                continue;
            }
            var index = matched.Count;
            while (index > outranked && matched[index - 1].Selector.Specificity > rule.Selector.Specificity)
            {
                index--;
            }
            matched.Insert(index, rule);
        }
    }
}
