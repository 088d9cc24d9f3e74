/*
 * Builds a screen canvas from a few lines of YAML for the layout and pointer tests, and gives them
 * boxes by name, frames as text, clicks and drags. The constructor loads the YAML with the game's
 * real theme files, spawns the Root and steps the engine twice. The rig owns that engine, so a
 * test must dispose the rig.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Engine.Tests.Canvas;

/// <summary>A screen canvas at the reference size, with the game's base templates at hand.</summary>
internal sealed class CanvasRig : IDisposable
{
    /// <summary>
    /// The first entry also serves ContentFolder as the mark of the right folder, so the theme must
    /// stay in front.
    /// </summary>
    private static readonly string[] ThemeFiles = ["ui/theme.yaml", "art/ui/toggle-tick.svg", "art/ui/close-cross.svg"];

    /// <summary>Takes the canvas's children as YAML, and any other templates that they need.</summary>
    public CanvasRig(string children, string templates = "")
    {
        var content = ContentFolder();
        // The children are indented by four spaces on each line to nest under Root, while the
        // templates stay at the top level beside it.
        Engine = new TestEngine(
            $"Root:\n  components: {{ ScreenCanvas: }}\n  children:\n    {children.ReplaceLineEndings("\n    ")}\n{templates}",
            [.. ThemeFiles.Select(file => (file, File.ReadAllText(Path.Combine(content, file))))]);
        Root = TestEngine.Spawn("Root");
        Engine.Step(2);
    }

    public TestEngine Engine { get; }

    public SceneObject Root { get; }

    public Box this[string name] => Get<Box>(name);

    /// <summary>
    /// Inactive objects are searched too. If names repeat, the first one found wins, and a missing
    /// name throws.
    /// </summary>
    public T Get<T>(string name)
        where T : Component => Root.GetAllInChildren<T>(includeInactive: true).First(each => each.Owner.Name == name);

    /// <summary>A box as "left top width height", from its parent's top left corner.</summary>
    public string Frame(string name)
    {
        var box = this[name];
        box.LayOutNow();
        var parent = box.Transform.Parent!.Require<Box>().Rect;
        var rect = new Rect(box.Rect.Min + box.Transform.LocalPosition.XY(), box.ActualSize);
        // World y grows upwards, so the top is measured down from the parent's upper edge. A
        // centred box of 100 by 50 on 1920 by 1080 gives "910 515 100 50".
        float[] numbers = [rect.X - parent.X, parent.MaxY - rect.MaxY, rect.Width, rect.Height];
        return string.Join(' ', numbers.Select(number => (int)MathF.Round(number)));
    }

    public void Click(string name)
    {
        InputQueue.Click(this[name].WorldCentre);
        Engine.Step();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        InputQueue.MouseDown(from);
        // Each of the ten moves gets a step of its own, so the controls see a gradual drag and not
        // one jump.
        for (var i = 1; i <= 10; i++)
        {
            InputQueue.MouseMove(Vector2.Lerp(from, to, i / 10f));
            Engine.Step();
        }
        InputQueue.MouseUp(to);
        Engine.Step();
    }

    public void Dispose() => Engine.Dispose();

    private static string ContentFolder()
    {
        // Climbs from the test's output folder to the nearest parent whose content folder holds
        // the theme. The tests must therefore run from somewhere beneath it.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "content", ThemeFiles[0])))
        {
            folder = folder.Parent!;
        }
        return Path.Combine(folder.FullName, "content");
    }
}
