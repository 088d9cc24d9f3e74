/*
 * Compiles a tag into setters and child nodes, so that faults show while reading and not while
 * building elements. The constructor recurses through the tags, looking up types, loading sheets
 * and converting values. ApplyTo replays the setters on an element, then creates, fills and adds
 * each child. It leaves the node unchanged, so every call makes new children from the same
 * converted values.
 */
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace Brindlemoor.Engine.Elements;

/// <summary>One tag of a markup file, checked and ready to be applied any number of times.</summary>
internal sealed class MarkupNode
{
    private readonly List<Action<Element>> _setters = [];
    private readonly List<MarkupNode> _children = [];
    private readonly Type _type;

    /// <summary>Reads a tag as an element of the given type, or else of the type that it names.</summary>
    public MarkupNode(XElement tag, string file, Type? type = null)
    {
        // Follows what is being read, so that a fault gives the line of the attribute or child and
        // not that of the whole tag.
        IXmlLineInfo place = tag;
        try
        {
            // Must be set before the attributes are read, because Setter looks up properties on
            // it.
            _type = type ?? Creatable(tag.Name.LocalName);
            foreach (var attribute in tag.Attributes())
            {
                place = attribute;
                _setters.Add(Setter(attribute.Name.LocalName, attribute.Value));
            }
            // The parser must have dropped the whitespace between tags, or indentation would be
            // refused here as text.
            foreach (var node in tag.Nodes().Where(node => node is not XComment))
            {
                place = node;
                var child = node as XElement ?? throw new FormatException("text belongs in a label's 'text' attribute");
                _children.Add(new MarkupNode(child, file));
            }
        }
        catch (FormatException fault)
        {
            throw SourceFaults.At(file, place.LineNumber, fault.Message);
        }
    }

    public void ApplyTo(Element element)
    {
        foreach (var set in _setters)
        {
            set(element);
        }
        foreach (var node in _children)
        {
            var child = (Element)Activator.CreateInstance(node._type)!;
            node.ApplyTo(child);
            element.Add(child);
        }
    }

    /// <summary>
    /// Checked while reading, so that CreateInstance in ApplyTo finds its constructor. Abstract
    /// types are refused with the same message.
    /// </summary>
    private static Type Creatable(string name) =>
        ElementTypes.Named(name) is { IsAbstract: false } type && type.GetConstructor(Type.EmptyTypes) is not null
            ? type
            : throw new FormatException($"'{name}' has no public constructor without parameters");

    private Action<Element> Setter(string name, string value)
    {
        var words = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (name)
        {
            case "class":
                return element => Array.ForEach(words, element.AddClass);
            case "sheet":
                var sheets = Array.ConvertAll(words, path =>
                    Assets.Load<StyleSheet>(path) ?? throw new FormatException($"there is no style sheet '{path}'"));
                return element => Array.ForEach(sheets, element.AddSheet);
            default:
                var properties = _type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                    .Where(property => property.SetMethod is { IsPublic: true })
                    .ToDictionary(property => StyleValues.Hyphenated(property.Name));
                var target = properties.GetValueOrDefault(name)
                    ?? throw SourceFaults.Unknown("attribute", name, properties.Keys);
                var converted = Convert(value, target.PropertyType);
                return element => target.SetValue(element, converted);
        }
    }

    /// <summary>
    /// Only strings, switches and enums convert, so an attribute for an int or float property is
    /// refused whatever its text. Enum names match in any case.
    /// </summary>
    private static object Convert(string value, Type type) => value switch
    {
        _ when type == typeof(string) => value,
        _ when type == typeof(bool) => StyleValues.Switch(value, "true", "false"),
        _ when type.IsEnum && Enum.TryParse(type, value, ignoreCase: true, out var member) => member,
        _ => throw new FormatException($"'{value}' is not a {type.Name}"),
    };
}
