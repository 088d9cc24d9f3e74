/*
 * Wraps engine, screen size and document in one disposable, so that tests can speak in document
 * coordinates. The order in the constructor counts: the engine first, then sheet and markup, and a
 * step so that layout is ready to read.
 */
using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Engine.Tests.Elements;

/// <summary>A running engine with one document in it, built from a piece of markup and a sheet.</summary>
internal sealed class TestDocument : IDisposable
{
    public TestDocument(string markup, string css = "", params (string Path, string Text)[] files)
    {
        Engine = new TestEngine("", files);
        Screen.Resize(1920, 1080);
        Document = new SceneObject("Document").Add<Document>();
        Root.AddSheet(StyleSheet.Parse(css));
        Markup.Parse($"<Markup>{markup}</Markup>").CloneInto(Root);
        Engine.Step();
    }

    public TestEngine Engine { get; }

    public Document Document { get; }

    public Element Root => Document.Root;

    public Element this[string name] => Root.Require<Element>(name);

    /// <summary>
    /// ToScreen converts the point to screen space, and the step delivers the queued input before
    /// the method returns. A click therefore spans two steps.
    /// </summary>
    public void Pointer(PointerPhase phase, float x, float y, int id = PointerInput.MouseId)
    {
        InputQueue.Pointer(new PointerInput(phase, id, PointerButton.Left, Document.ToScreen(new Vector2(x, y))));
        Engine.Step();
    }

    public void Click(float x, float y)
    {
        Pointer(PointerPhase.Down, x, y);
        Pointer(PointerPhase.Up, x, y);
    }

    public void Dispose() => Engine.Dispose();
}
