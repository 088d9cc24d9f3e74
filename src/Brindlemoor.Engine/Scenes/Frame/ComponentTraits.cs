/*
 * Finds by reflection which tick hooks a component class overrides, and its order from an
 * attribute, then caches the answer by type. Component.AttachTo stores the result on each
 * instance, and Stage.Broadcast sorts by its Order.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlemoor.Engine;

[Flags]
internal enum TickPasses
{
    None = 0,
    Update = 1,
    Late = 2,
}

/// <summary>Which passes a class of component takes part in, so that idle components cost nothing.</summary>
internal sealed record ComponentTraits(TickPasses Passes, int Order)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Known = new();

    public static ComponentTraits Of(Type type) => Known.GetOrAdd(type, static type => new(
        PassIfOverridden(type, "OnUpdate", TickPasses.Update) | PassIfOverridden(type, "OnLateUpdate", TickPasses.Late),
        type.GetCustomAttribute<UpdateOrderAttribute>()?.Order ?? 0));

    /// <summary>
    /// The lookup finds the most derived version, so Component as declaring type means no override.
    /// The hook names are plain strings and must match the methods.
    /// </summary>
    private static TickPasses PassIfOverridden(Type type, string hook, TickPasses pass) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
            ? TickPasses.None
            : pass;
}
