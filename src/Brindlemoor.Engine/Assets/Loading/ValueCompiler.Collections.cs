namespace Brindlemoor.Engine;

internal sealed partial class ValueCompiler
{
    private static Type? Implemented(Type type, Type generic) =>
        type.GetInterfaces().Prepend(type).FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == generic);

    /// <summary>Each instance gets a collection of its own. Null when the type is not a collection.</summary>
    private Maker? Collection(Node node, Type type)
    {
        if (type.IsArray)
        {
            return ArrayOf(node, type);
        }
        if (type.IsInterface && type.GenericTypeArguments is { Length: 1 or 2 } arguments)
        {
            var standard = arguments.Length == 1 ? typeof(List<>) : typeof(OrderedDictionary<,>);
            type = standard.MakeGenericType(arguments);
        }
        if (Implemented(type, typeof(IDictionary<,>)) is { GenericTypeArguments: [var key, var value] } dictionary)
        {
            return Filled(type, dictionary, node.AsMap().Entries.Select(entry => new[]
            {
                Compile(new ScalarNode { Origin = entry.Value.Origin, Text = entry.Key }, key),
                Compile(entry.Value, value),
            }));
        }
        return Implemented(type, typeof(ICollection<>)) is { GenericTypeArguments: [var element] } collection
            ? Filled(type, collection, node.AsList().Select(item => new[] { Compile(item, element) }))
            : null;
    }

    private static Maker Filled(Type type, Type face, IEnumerable<Maker[]> additions)
    {
        var add = face.GetMethod("Add")!;
        var rows = additions.ToList();
        return objects =>
        {
            var collection = Activator.CreateInstance(type);
            rows.ForEach(row => add.Invoke(collection, Array.ConvertAll(row, make => make(objects))));
            return collection;
        };
    }

    private Maker ArrayOf(Node node, Type type)
    {
        var items = node.AsList().ConvertAll(item => Compile(item, type.GetElementType()!));
        return objects =>
        {
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                array.SetValue(items[i](objects), i);
            }
            return array;
        };
    }
}
