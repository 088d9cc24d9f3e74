/*
 * Gives derived tests an engine loaded with the content folders and an empty document to add
 * elements to. Clicks are queued at an element's centre and then stepped through.
 */
using Brindlemoor.Engine.Elements;
using Brindlemoor.Engine.Tests;
using Gromkin.UI;

namespace Brindlemoor.Tests;

/// <summary>A document with the game's own markup, sheets and pictures, and no village behind it.</summary>
public abstract class ReactiveStage : IDisposable
{
    private static readonly string[] Folders = ["Components", "Styles", "Overlays", "Icons", "art"];

    protected ReactiveStage()
    {
        Document = DocumentInstaller.Create(
            "Stage", new SceneObject("Parent").Transform, new DocumentSettings(), 0, "Styles/Popup", "Styles/Dialog");
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the engine and its content exist
    /// when the document asks for its style sheets.
    /// </summary>
    protected TestEngine Engine { get; } = new("", [.. ReadContent()]);

    protected Document Document { get; }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Click(Element element)
    {
        // An element without a screen centre throws here, so it must be laid out first.
        InputQueue.Click(element.ScreenCenter!.Value);
        Engine.Step(2);
    }

    private static IEnumerable<(string, string)> ReadContent()
    {
        var content = Repository.ContentFolder;
        return Folders
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(content, folder), "*", SearchOption.AllDirectories))
            .Select(file => (Path.GetRelativePath(content, file), File.ReadAllText(file)));
    }
}
