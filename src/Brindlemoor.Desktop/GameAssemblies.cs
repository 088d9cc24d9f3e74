using System.Reflection;

namespace Brindlemoor.Desktop;

/// <summary>The assemblies whose types content and saves may name.</summary>
internal static class GameAssemblies
{
    // Found by file, because the compiler forgets a reference to an assembly that only content uses.
    public static Assembly[] Load() =>
    [
        .. Directory.GetFiles(AppContext.BaseDirectory, "Brindlemoor.*.dll")
            .Order(StringComparer.Ordinal)
            .Select(Assembly.LoadFrom)
            .Where(assembly => assembly != typeof(GameAssemblies).Assembly),
    ];
}
