using System.Reflection;

namespace Brindlemoor.Dev;

/// <summary>Marks a static method that brings a newly launched game to a screen worth looking at.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A screen of the game and the way there. A class of shots may set its game up with a static "Options".</summary>
public sealed record Shot(string Name, MethodInfo Method)
{
    public static IReadOnlyList<Shot> All { get; } =
    [
        .. from type in typeof(Shot).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
           let name = method.GetCustomAttribute<ShotAttribute>()?.Name
           where name is not null
           orderby name
           select new Shot(name, method),
    ];

    public GameOptions Options => Method.DeclaringType!.GetProperty(nameof(Options))?.GetValue(null) as GameOptions ?? new();

    public void Reach(HeadlessGame game) => Method.CreateDelegate<Action<HeadlessGame>>()(game);
}
