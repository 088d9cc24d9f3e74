using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Tells whether a screen point lies on a popup or a side panel.</summary>
public static class ReactiveUIHitTest
{
    private static readonly List<Document> Documents = [];

    static ReactiveUIHitTest() => Statics.OnReset(Documents.Clear);

    public static void Register(Document? document)
    {
        // Without a pointer nothing else prunes the list, and a dead document holds its whole scene.
        Documents.RemoveAll(static known => !known.Exists());
        if (document is not null && !Documents.Contains(document))
        {
            Documents.Add(document);
        }
    }

    public static bool IsPointerOver(Vector2 screenPosition) => Pick(screenPosition).Element is not null;

    /// <summary>The rectangle of the screen of the topmost element at a point; null where no document takes the pointer.</summary>
    public static Rect? CoverAt(Vector2 screenPosition)
    {
        if (Pick(screenPosition) is not ({ } document, { } element))
        {
            return null;
        }
        var bounds = element.WorldBounds;
        return Rect.Between(document.ToScreen(bounds.Min), document.ToScreen(bounds.Max));
    }

    /// <summary>Whether some popup or side panel might take the pointer somewhere in a rectangle of the screen; false only where none would.</summary>
    public static bool MayCover(Rect screen)
    {
        foreach (var document in Documents)
        {
            if (document.Exists() && document.MayPickIn(screen))
            {
                return true;
            }
        }
        return false;
    }

    private static (Document? Document, Element? Element) Pick(Vector2 screenPosition)
    {
        for (var i = Documents.Count - 1; i >= 0; i--)
        {
            var document = Documents[i];
            if (!document.Exists())
            {
                Documents.RemoveAt(i);
            }
            else if (document.Pick(document.FromScreen(screenPosition)) is { } element)
            {
                return (document, element);
            }
        }
        return (null, null);
    }
}
