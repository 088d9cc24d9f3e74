/*
 * Parses selector text and tests elements against it. Parse reads from left to right and hands
 * each compound to the next as its outer selector, so the result stands for the last word and
 * links outwards. Matches tests the element itself first and then climbs its parents for the outer
 * selector. Specificity and ClassFingerprint are fixed on construction, for ranking rules and for
 * skipping them cheaply.
 */
using System.Text.RegularExpressions;

namespace Brindlemoor.Engine.Elements;

/// <summary>A test of an element's type, name, classes and states, and of those of the elements around it.</summary>
internal sealed partial class Selector
{
    /// <summary>
    /// Weights add up over the whole chain: 'Button.bare:active' comes to 1 + 100 + 100 = 201. A
    /// kind outranks the next one down only while there are fewer than 100 of that.
    /// </summary>
    private const int NameWeight = 10_000;
    private const int ClassWeight = 100;
    private const int TypeWeight = 1;

    private readonly List<string> _classes = [];
    private readonly Selector? _outer;
    private readonly bool _outerIsParent;
    private readonly Type? _type;
    private readonly string? _name;
    private readonly ElementStates _states;

    private Selector(string text, Selector? outer, bool outerIsParent)
    {
        var match = Compound().Match(text);
        if (!match.Success)
        {
            throw new FormatException($"'{text}' is not a supported selector");
        }
        _outer = outer;
        _outerIsParent = outerIsParent;
        Specificity = outer?.Specificity ?? 0;
        foreach (var part in match.Groups["part"].Captures.Select(capture => capture.Value))
        {
            switch (part[0])
            {
                case '*':
                    break;
                case '#':
                    _name = part[1..];
                    Specificity += NameWeight;
                    break;
                case '.':
                    _classes.Add(part[1..]);
                    Specificity += ClassWeight;
                    break;
                case ':':
                    _states |= StyleValues.Keyword<ElementStates>(part[1..]);
                    Specificity += ClassWeight;
                    break;
                default:
                    _type = ElementTypes.Named(part);
                    Specificity += TypeWeight;
                    break;
            }
        }
        // Leaves out the outer selector's classes: they belong to other elements, and would
        // wrongly rule this one out.
        ClassFingerprint = Fingerprint(_classes);
    }

    public int Specificity { get; }

    /// <summary>Bits that an element's own fingerprint must have, which rules out most rules at a glance.</summary>
    public ulong ClassFingerprint { get; }

    public static Selector Parse(string text)
    {
        Selector? selector = null;
        var isChild = false;
        foreach (var word in text.Replace(">", " > ").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (word != ">")
            {
                selector = new Selector(word, selector, isChild);
            }
            isChild = word == ">";
        }
        // Empty text and a trailing '>' both end up here without a usable selector.
        return selector is not null && !isChild ? selector : throw new FormatException($"'{text}' selects nothing");
    }

    public static ulong Fingerprint(IReadOnlyList<string> classes)
    {
        var bits = 0UL;
        for (var i = 0; i < classes.Count; i++)
        {
            // The shift uses the low six bits of the hash, so classes can share a bit: a
            // fingerprint can rule a match out but not prove one. String hashes differ between
            // runs, so the bits must not be stored.
            bits |= 1UL << classes[i].GetHashCode();
        }
        return bits;
    }

    public bool Matches(Element element)
    {
        if (!MatchesAlone(element))
        {
            return false;
        }
        if (_outer is null)
        {
            return true;
        }
        // After '>' only the parent is tried. Otherwise the climb goes on past an ancestor that
        // fails, as one further up may still match.
        for (var above = element.Parent; above is not null; above = _outerIsParent ? null : above.Parent)
        {
            if (_outer.Matches(above))
            {
                return true;
            }
        }
        return false;
    }

    private bool MatchesAlone(Element element)
    {
        foreach (var name in _classes)
        {
            if (!element.HasClass(name))
            {
                return false;
            }
        }
        // A type name also matches derived classes, and states beyond those asked for do no harm.
        return (_name is null || _name == element.Name)
            && (_type is null || _type.IsInstanceOfType(element))
            && (_states == ElementStates.None || (element.States & _states) == _states);
    }

    [GeneratedRegex(@"^(?<part>\*|[A-Za-z]\w*)?(?<part>[.#:][\w-]+)*$")]
    private static partial Regex Compound();
}
