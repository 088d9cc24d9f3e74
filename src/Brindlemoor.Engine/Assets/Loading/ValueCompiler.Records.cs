/*
 * Compiles nodes for types that are built from parts. A map sets members by name, a lone value
 * must convert implicitly, and a list tries an implicit conversion, then a constructor, then the
 * members in order. Converted and Constructed answer null when nothing on the type fits, which
 * lets Record go on to the next form. Once one fits, a mistake in the values is thrown and no
 * other form is tried.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brindlemoor.Engine;

internal sealed partial class ValueCompiler
{
    /// <summary>
    /// A record is written by its fields' names, or as a list of its constructor's arguments or of its first fields, or
    /// as whatever converts to it implicitly.
    /// </summary>
    private Maker Record(Node node, Type type)
    {
        if (type.IsPrimitive || type == typeof(string))
        {
            throw node.Problem("expected a single value");
        }
        if (type.IsAbstract)
        {
            throw node.Problem($"say with '!' which kind of {type.Name} this is");
        }
        return node switch
        {
            ListNode list => Converted(list, type) ?? Constructed(list, type) ?? ByPosition(list, type),
            ScalarNode { IsNull: false } => Converted(node, type) ?? throw node.Problem($"expected the fields of a {type.Name}"),
            _ => WithFields(type, Fields(type, node.AsMap())),
        };
    }

    private static Maker WithFields(Type type, List<Assignment> assignments)
    {
        // A class without a parameterless constructor is made with no constructor or initialiser
        // run, so members that content leaves out stay at zero or null.
        var constructible = type.IsValueType
            || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is not null;
        return objects =>
        {
            // The record stays boxed while it is filled, so assignments to a struct all reach the
            // one value that is returned.
            var record = constructible
                ? Activator.CreateInstance(type, nonPublic: true)!
                : RuntimeHelpers.GetUninitializedObject(type);
            assignments.ForEach(assign => assign(record, objects));
            return record;
        };
    }

    private Maker? Converted(Node node, Type type)
    {
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            // A list fits only a conversion from an array, and a lone value only one from
            // something else.
            if (method.Name == "op_Implicit" && method.ReturnType == type
                && method.GetParameters()[0].ParameterType is var source && source.IsArray == node is ListNode)
            {
                var make = Compile(node, source);
                return objects => method.Invoke(null, [make(objects)]);
            }
        }
        return null;
    }

    /// <summary>
    /// Two items fit a constructor (a, b, c = 5), with c made 5; one with c required is passed
    /// over.
    /// </summary>
    private Maker? Constructed(ListNode list, Type type)
    {
        // A vector's constructors mix vectors and numbers, and its fields say the same more simply.
        var constructor = type.Namespace == typeof(Vector2).Namespace ? null : type.GetConstructors().FirstOrDefault(candidate =>
            candidate.GetParameters() is var all && all.Length >= list.Items.Count
            && all.Skip(list.Items.Count).All(parameter => parameter.IsOptional));
        if (constructor is null)
        {
            return null;
        }
        Maker[] arguments = [.. constructor.GetParameters().Select((parameter, i) =>
            i < list.Items.Count ? Compile(list.Items[i], parameter.ParameterType) : Constant(parameter.DefaultValue))];
        return objects => constructor.Invoke(Array.ConvertAll(arguments, make => make(objects)));
    }

    private Maker ByPosition(ListNode list, Type type)
    {
        // Item is the name reflection gives an indexer, which cannot be set without an index.
        // Fewer items than members set just the first ones.
        var members = loader.Types.Members(type).FindAll(member => member.Name != "Item");
        return list.Items.Count <= members.Count
            ? WithFields(type, [.. members.Zip(list.Items, Assign)])
            : throw list.Problem($"a {type.Name} has only {members.Count} fields");
    }
}
