/*
 * Finds element types by their simple class name. Named scans assemblies only when a name is
 * missing, and each suitable one once, so an assembly loaded later is picked up at the next miss.
 */
using System.Reflection;

namespace Brindlemoor.Engine.Elements;

/// <summary>The kinds of element that markup and selectors can name: all that derive from it, by class name.</summary>
internal static class ElementTypes
{
    private static readonly Dictionary<string, Type> ByName = [];
    private static readonly HashSet<Assembly> Scanned = [];

    public static Type Named(string name)
    {
        if (!ByName.ContainsKey(name))
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Where(CanHoldElements).Where(Scanned.Add))
            {
                foreach (var type in assembly.GetTypes().Where(typeof(Element).IsAssignableFrom))
                {
                    // The first type with a name keeps it, whatever the namespaces.
                    ByName.TryAdd(type.Name, type);
                }
            }
        }
        return ByName.GetValueOrDefault(name)
            ?? throw SourceFaults.Unknown("element", name, ByName.Keys);
    }

    /// <summary>
    /// Only the engine and what refers to it can derive from Element.
    /// </summary>
    private static bool CanHoldElements(Assembly assembly)
    {
        var engine = typeof(Element).Assembly;
        return assembly == engine || assembly.GetReferencedAssemblies().Any(used => used.Name == engine.GetName().Name);
    }
}
