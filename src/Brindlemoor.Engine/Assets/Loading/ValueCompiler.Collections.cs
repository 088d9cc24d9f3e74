/*
 * Compiles lists and maps into makers that build a new array, list or dictionary on each run.
 * Collection chooses the shape from the declared type. The elements are compiled at once, while
 * creating and filling is left to the delegate that Filled or ArrayOf returns.
 */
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
        // An interface cannot be instantiated, so an IReadOnlyList of int, for example, is made as
        // a List of int.
        if (type.IsInterface && type.GenericTypeArguments is { Length: 1 or 2 } arguments)
        {
            var standard = arguments.Length == 1 ? typeof(List<>) : typeof(OrderedDictionary<,>);
            type = standard.MakeGenericType(arguments);
        }
        // Dictionaries are tried first because they are collections of pairs too. Each key is
        // compiled like a value, so "3" can become an int.
        if (Implemented(type, typeof(IDictionary<,>)) is { GenericTypeArguments: [var key, var value] } dictionary)
        {
            return Filled(type, dictionary, node.AsMap().Entries.Select(entry => new[]
            {
                Compile(new ScalarNode { Origin = entry.Value.Origin, Text = entry.Key }, key),
                Compile(entry.Value, value),
            }));
        }
        return Implemented(type, typeof(ICollection<>)) is { GenericTypeArguments: [var element] } collection
            ? Filled(type, collection, Items(node, element).Select(item => new[] { item }))
            : null;
    }

    private static Maker Filled(Type type, Type face, IEnumerable<Maker[]> additions)
    {
        var add = face.GetMethod("Add")!;
        // ToList compiles the elements now; left lazy, mistakes in them would surface only when an
        // instance is made.
        var rows = additions.ToList();
        return objects =>
        {
            var collection = Activator.CreateInstance(type);
            rows.ForEach(row => add.Invoke(collection, Array.ConvertAll(row, make => make(objects))));
            return collection;
        };
    }

    private List<Maker> Items(Node node, Type element) =>
        element.IsAssignableTo(typeof(Component))
        && node is ScalarNode { Text: ['@', ..] text } && text.EndsWith(TemplateScope.AllBelow, StringComparison.Ordinal)
            ? InTemplate(node).Every(node, element)
            : node.AsList().ConvertAll(item => Compile(item, element));

    private Maker ArrayOf(Node node, Type type)
    {
        var items = Items(node, type.GetElementType()!);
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
