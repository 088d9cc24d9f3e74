namespace Brindlemoor.Engine;

/// <summary>
/// The objects that one object of a template can name. The nearest wins: first the object itself and what lies below
/// it, then the same from its parent, and so on up.
/// </summary>
internal sealed class TemplateScope(ObjectPlan[] objects, int self)
{
    public const string AllBelow = "/*";

    /// <summary>Reads "@" (the object itself), "@Name" or "@Name/Below" as an object or as one of its components.</summary>
    public Maker Reference(Node node, Type type)
    {
        var text = node.AsText();
        var index = text.StartsWith('@')
            ? Locate(text[1..], node)
            : throw node.Problem($"write \"@{text}\" to name an object of the template");
        if (type == typeof(SceneObject))
        {
            return made => made[index];
        }
        return type == typeof(Transform) || Has(index, type)
            ? made => made[index].Get(type)
            : throw node.Problem($"'{objects[index].Name}' has no {type.Name}");
    }

    /// <summary>Reads "@Name/*" as every component of a class below that object, the shallowest first.</summary>
    public List<Maker> Every(Node node, Type type) =>
    [
        .. Within(Locate(node.AsText()[1..^AllBelow.Length], node))
            .Skip(1)
            .Where(index => Has(index, type))
            .Select<int, Maker>(index => made => made[index].Get(type)),
    ];

    /// <summary>The nearest component of a class: on the object or an ancestor, or failing that anywhere.</summary>
    public Maker Nearest(Type type, Node where)
    {
        var index = Lineage(self).Concat(Outwards()).FirstOrDefault(candidate => Has(candidate, type), -1);
        return index >= 0 ? made => made[index].Get(type) : throw where.Problem($"the template has no {type.Name}");
    }

    private int Locate(string path, Node where)
    {
        if (path.Length == 0)
        {
            return self;
        }
        var index = -1;
        foreach (var name in path.Split('/'))
        {
            var candidates = index < 0 ? Outwards() : Within(index).Skip(1);
            index = candidates.FirstOrDefault(candidate => objects[candidate].Name == name, -1);
            if (index < 0)
            {
                throw where.Unknown("object", name, objects.Select(candidate => candidate.Name));
            }
        }
        return index;
    }

    private bool Has(int index, Type type) => objects[index].Components.Exists(plan => plan.Type.IsAssignableTo(type));

    private IEnumerable<int> Outwards() => Lineage(self).SelectMany(Within);

    private IEnumerable<int> Lineage(int index)
    {
        for (; index >= 0; index = objects[index].Parent)
        {
            yield return index;
        }
    }

    /// <summary>An object and its descendants, the shallowest first.</summary>
    private IEnumerable<int> Within(int root) =>
        Enumerable.Range(root, objects.Length - root)
            .TakeWhile(index => index == root || objects[index].Parent >= root)
            .OrderBy(index => Lineage(index).Count());
}
