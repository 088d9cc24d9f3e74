/*
 * Copies the game's content into a temporary folder and writes a probe object into the copied
 * scene, leaving the source content untouched.
 */
using Brindlemoor.Engine.Tests;

namespace Brindlemoor.Desktop.Tests;

/// <summary>A copy of the game's content whose game scene holds one component of these tests as well.</summary>
internal sealed class ProbedContent : IDisposable
{
    private readonly TempFolder _folder = new("brindlemoor-content-");

    public ProbedContent(string component)
    {
        foreach (var file in Directory.EnumerateFiles(GameContent.Folder, "*", SearchOption.AllDirectories))
        {
            var copy = System.IO.Path.Combine(_folder.Path, System.IO.Path.GetRelativePath(GameContent.Folder, file));
            // File.Copy does not create missing directories; repeating this for an existing one
            // does nothing.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var scene = System.IO.Path.Combine(_folder.Path, "scenes", "main.yaml");
        // Matches only a line indented by exactly two spaces with bare line feeds.
        const string Roots = "\n  children:\n";
        var text = File.ReadAllText(scene);
        var roots = text.IndexOf(Roots, StringComparison.Ordinal);
        Assert.True(roots >= 0, $"{scene} has no roots to add the probe to.");
        var at = roots + Roots.Length;
        // Four spaces make Probe the first sibling among the roots; doubled braces print singly,
        // giving { Name: {} }.
        File.WriteAllText(scene, text.Insert(at, $"    Probe:\n      components: {{ {component}: {{}} }}\n"));
    }

    public string Folder => _folder.Path;

    public void Dispose() => _folder.Dispose();
}
