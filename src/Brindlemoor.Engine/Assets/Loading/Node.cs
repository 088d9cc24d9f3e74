namespace Brindlemoor.Engine;

/// <summary>A value as it is written in a content file.</summary>
internal abstract class Node
{
    /// <summary>As "file:line".</summary>
    public required string Origin { get; init; }

    /// <summary>The class that it names with "!", if any.</summary>
    public string? Tag { get; init; }

    public ContentException Problem(string text) => new($"{Origin}: {text}");

    /// <summary>Reports a name that is not among the known ones, with the one that was probably meant.</summary>
    public ContentException Unknown(string what, string name, IEnumerable<string> known) =>
        Problem($"unknown {what} '{name}'" + (Spelling.Nearest(name, known) is { } near ? $"; did you mean '{near}'?" : ""));

    public string AsText() => (this as ScalarNode)?.Text ?? throw Problem("expected a single value");

    public MapNode AsMap() => this switch
    {
        MapNode map => map,
        ScalarNode { IsNull: true } => new MapNode { Origin = Origin, Tag = Tag, Trail = "" },
        _ => throw Problem("expected names with values"),
    };

    /// <summary>The items of a list; a lone value stands for a list of one.</summary>
    public List<Node> AsList() => this switch
    {
        ListNode list => list.Items,
        ScalarNode { IsNull: true } => [],
        _ => [this],
    };
}

internal sealed class ScalarNode : Node
{
    public required string Text { get; init; }
    public bool IsNull { get; init; }
}

internal sealed class ListNode : Node
{
    public List<Node> Items { get; } = [];
}

internal sealed class MapNode : Node
{
    /// <summary>The keys that lead here from the top of the file, which name an asset written in place.</summary>
    public required string Trail { get; init; }

    public OrderedDictionary<string, Node> Entries { get; init; } = [];

    public Node? this[string key] => Entries.GetValueOrDefault(key);

    /// <summary>These entries laid over those of an inherited map, with a say in what a shared key becomes.</summary>
    public MapNode Over(MapNode inherited, Func<string, Node, Node, Node>? combine = null)
    {
        var entries = new OrderedDictionary<string, Node>(inherited.Entries);
        foreach (var (key, value) in Entries)
        {
            entries[key] = combine is not null && inherited[key] is { } old ? combine(key, value, old) : value;
        }
        return With(entries);
    }

    public MapNode With(IEnumerable<KeyValuePair<string, Node>> entries) =>
        new() { Origin = Origin, Tag = Tag, Trail = Trail, Entries = new(entries) };

    public MapNode Without(params string[] keys) => With(Entries.Where(entry => !keys.Contains(entry.Key)));
}
