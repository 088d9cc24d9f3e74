/*
 * Reads the first document of a YAML file into a tree of nodes by recursive descent over the
 * parser's events. Read starts the stream and turns parser errors into ContentException; ReadNode
 * takes one event and lets ReadItems or ReadEntries consume up to the matching end. The parser
 * only moves forward, so each method must use up exactly its own events.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Brindlemoor.Engine;

/// <summary>Reads a YAML file into nodes that remember where they stand.</summary>
internal sealed class YamlReader(IParser parser, string file)
{
    private readonly Dictionary<AnchorName, Node> _anchors = [];

    public static MapNode Read(string path, string shownName)
    {
        try
        {
            var parser = new Parser(new StringReader(File.ReadAllText(path)));
            parser.Consume<StreamStart>();
            // A file without a document gives an empty map rather than an error.
            return parser.TryConsume<DocumentStart>(out _)
                ? new YamlReader(parser, shownName).ReadNode("").AsMap()
                : new MapNode { Origin = shownName, Trail = "" };
        }
        catch (YamlException exception)
        {
            throw new ContentException($"{shownName}:{exception.Start.Line}: {exception.Message}");
        }
        catch (InvalidOperationException)
        {
            throw new ContentException($"{shownName}:1: a bracket or quote is left open");
        }
    }

    private Node ReadNode(string trail)
    {
        // An alias is not a NodeEvent and must be taken first. It gives the very node of its
        // anchor, so two places in the tree can share one object.
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException($"{file}:{alias.Start.Line}: unknown anchor '{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        var origin = $"{file}:{start.Start.Line}";
        var tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!');
        // Only unquoted text counts as null, so "~" in quotes stays a string.
        Node node = start switch
        {
            Scalar scalar => new ScalarNode
            {
                Origin = origin,
                Tag = tag,
                Text = scalar.Value,
                IsNull = scalar is { Style: ScalarStyle.Plain, Value: "" or "~" or "null" },
            },
            SequenceStart => ReadItems(new ListNode { Origin = origin, Tag = tag }, trail),
            _ => ReadEntries(new MapNode { Origin = origin, Tag = tag, Trail = trail }),
        };
        // Stored only once complete, so an alias inside the anchored node cannot find it and the
        // tree has no cycles.
        if (!start.Anchor.IsEmpty)
        {
            _anchors[start.Anchor] = node;
        }
        return node;
    }

    private ListNode ReadItems(ListNode list, string trail)
    {
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            // The third item under "items" gets the trail "items.2".
            list.Items.Add(ReadNode($"{trail}.{list.Items.Count}"));
        }
        return list;
    }

    private MapNode ReadEntries(MapNode map)
    {
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode("");
            var name = key.AsText();
            if (!map.Entries.TryAdd(name, ReadNode(map.Trail.Length == 0 ? name : $"{map.Trail}.{name}")))
            {
                throw key.Problem($"'{name}' is written twice");
            }
        }
        return map;
    }
}
