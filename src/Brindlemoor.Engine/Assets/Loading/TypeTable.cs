/*
 * Finds classes by the names that content gives and lists what may be set on them, by reflection
 * over the given assemblies. Resolve narrows the namesakes to one class, and Member looks a
 * written name up in the list that Members builds for a class on first use and keeps in _members.
 * A name that finds nothing ends in a ContentException.
 */
using System.Reflection;

namespace Brindlemoor.Engine;

/// <summary>The classes that content may name, and the members of them that it may set.</summary>
internal sealed class TypeTable(IEnumerable<Assembly> assemblies)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly ILookup<string, Type> _byName =
        assemblies.SelectMany(assembly => assembly.GetTypes()).ToLookup(type => type.Name);

    private readonly Dictionary<Type, List<Member>> _members = [];

    public IEnumerable<Type> All => _byName.SelectMany(namesakes => namesakes);

    /// <summary>The class of a name among those that derive from a base. A namespace tells namesakes apart.</summary>
    public Type Resolve(string name, Type wanted, Node where, bool mayBeAbstract = false)
    {
        // The lookup is by simple name, so "Game.Body" finds every Body first, and the full name
        // then decides.
        var matches = _byName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => wanted.IsAssignableFrom(type) && (mayBeAbstract || !type.IsAbstract))
            .Where(type => !name.Contains('.') || type.FullName == name)
            .ToList();
        return matches switch
        {
            [var only] => only,
            [] => throw where.Unknown(wanted.Name, name, All.Where(wanted.IsAssignableFrom).Select(type => type.Name)),
            _ => throw where.Problem($"'{name}' may be {string.Join(" or ", matches)}"),
        };
    }

    public Member Member(Type type, string name, Node where)
    {
        var members = Members(type);
        // The exact name wins; failing that, "mass" also finds Mass.
        return members.Find(member => member.Name == name)
            ?? members.Find(member => member.Name == char.ToUpperInvariant(name[0]) + name[1..])
            ?? throw where.Unknown($"field of {type.Name}", name, members.Select(member => member.Name));
    }

    public List<Member> Members(Type type)
    {
        if (!_members.TryGetValue(type, out var members))
        {
            // Reflection does not give a base class's private members, so each level is read by
            // itself and the base's are appended. Own members therefore come first, an order that
            // ByPosition relies on. The cached list itself is returned, so callers must not change
            // it.
            _members[type] = members = [.. type.GetMembers(Declared).Select(AsAuthorable).OfType<Member>()];
            if (type.BaseType is { } parent && parent != typeof(Asset))
            {
                members.AddRange(Members(parent));
            }
        }
        return members;
    }

    private static Member? AsAuthorable(MemberInfo info)
    {
        var marked = info.IsDefined(typeof(AuthoredAttribute));
        // A signal needs no setter, as handlers are bound to the object that its getter returns.
        return info switch
        {
            FieldInfo field when field.IsPublic || marked =>
                new(field.Name, field.FieldType, field.GetValue, field.SetValue),
            PropertyInfo property when marked || property.SetMethod is { IsPublic: true }
                || property.PropertyType.IsAssignableTo(typeof(IBindableSignal)) =>
                new(property.Name, property.PropertyType, property.GetValue, property.SetValue),
            _ => null,
        };
    }
}

/// <summary>A field or property that content may set.</summary>
internal sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);
