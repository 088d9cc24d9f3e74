/*
 * Turns nodes into makers, which produce the value for one instance when given its objects.
 * Compile is the centre: it picks a way by the declared type and is called again for the parts of
 * collections and records. Fields compiles a map into assignments, one for each entry. Text is
 * parsed once, ahead of the makers, so a wrong value is reported without any instance being made.
 */
using System.Globalization;
using System.Reflection;

namespace Brindlemoor.Engine;

/// <summary>Makes a value for one instance of a template, given that instance's objects.</summary>
internal delegate object? Maker(SceneObject[] objects);

/// <summary>Sets one authored member of a target.</summary>
internal delegate void Assignment(object target, SceneObject[] objects);

/// <summary>Checks written values against the types that they are for, and prepares the making of each.</summary>
internal sealed partial class ValueCompiler(ContentLoader loader, TemplateScope? scope)
{
    /// <summary>
    /// The maker runs with an empty array, so this suits only values that refer to no objects.
    /// </summary>
    public T Read<T>(Node node) => (T)Compile(node, typeof(T))([])!;

    public List<Assignment> Fields(Type type, MapNode map)
    {
        var assignments = new List<Assignment>();
        foreach (var (name, node) in map.Entries)
        {
            loader.Attempt(() => assignments.Add(Assign(loader.Types.Member(type, name, node), node)));
        }
        return assignments;
    }

    /// <summary>
    /// The same object goes to each instance, unlike collections and records, which are made anew.
    /// </summary>
    private static Maker Constant(object? value) => _ => value;

    private static object ParseEnum(Node node, Type type)
    {
        // [Left, Right] becomes "Left,Right", which Enum.TryParse combines into one value. Exact
        // case goes first, for names that differ only in case.
        var text = string.Join(',', node.AsList().Select(item => item.AsText()));
        return Enum.TryParse(type, text, ignoreCase: false, out var value) || Enum.TryParse(type, text, true, out value)
            ? value
            : throw node.Unknown(type.Name, text, Enum.GetNames(type));
    }

    private static Func<string, object?>? ParserOf(Type type) =>
        type.IsPrimitive || type == typeof(string) ? text => Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
        : type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } parse
            ? text => parse.Invoke(null, [text])
            : null;

    private static object? Parse(ScalarNode node, Type type, Func<string, object?> parser)
    {
        // A Parse method called by reflection has its exceptions wrapped in
        // TargetInvocationException, hence the third type in the filter.
        try
        {
            return parser(node.Text);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or TargetInvocationException)
        {
            throw node.Problem($"'{node.Text}' is not a valid {type.Name}");
        }
    }

    private Assignment Assign(Member member, Node node)
    {
        if (member.Type.IsAssignableTo(typeof(IBindableSignal)))
        {
            return BindHandlers(member, node);
        }
        var make = Compile(node, member.Type);
        return (target, objects) => member.Set(target, make(objects));
    }

    private Maker Compile(Node node, Type declared)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        // Null gives an empty collection, null for a class or a nullable int, and an error for a
        // plain int. With a tag it goes on, so a bare !Circle can become a Circle with no fields
        // set.
        if (node is ScalarNode { IsNull: true, Tag: null })
        {
            return Collection(node, type) ?? (declared.IsValueType && type == declared
                ? throw node.Problem($"a {type.Name} is missing (a colour's # needs quotes)")
                : Constant(null));
        }
        if (type.IsAssignableTo(typeof(Asset)))
        {
            return Constant(loader.Reference(node, type));
        }
        if (type.IsAssignableTo(typeof(EngineObject)))
        {
            return InTemplate(node).Reference(node, type);
        }
        if (type.IsEnum)
        {
            return Constant(ParseEnum(node, type));
        }
        if (node is ScalarNode scalar && ParserOf(type) is { } parser)
        {
            return Constant(Parse(scalar, type, parser));
        }
        return Collection(node, type) ?? Record(node, node.Tag is null ? type : loader.Types.Resolve(node.Tag, type, node));
    }

    private TemplateScope InTemplate(Node node) => scope ?? throw node.Problem("only a template can refer to objects");
}
