using System.Reflection;

namespace Brindlemoor.Desktop.Tests;

/// <summary>The repository's own content folder, which the build writes into this assembly.</summary>
internal static class GameContent
{
    public static string Folder { get; } = typeof(GameContent).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "GameContent").Value!;
}
