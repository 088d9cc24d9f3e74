namespace Brindlemoor.Engine.Elements;

/// <summary>Ticks the enabled documents at the end of each frame.</summary>
internal sealed class DocumentSystem : EngineSystem
{
    // Replaced rather than changed, because a tick may end a document.
    public Document[] Documents { get; private set; } = [];

    public void Add(Document document) => Documents = [.. Documents, document];

    public void Remove(Document document) => Documents = Array.FindAll(Documents, other => other != document);

    protected internal override void EndFrame()
    {
        foreach (var document in Documents)
        {
            Runtime.Guard(static ticked => ticked.Tick(), document);
        }
    }
}
