namespace Brindlemoor.Engine.Elements;

/// <summary>Finds elements as a player would, by what can be seen: for tests and the scripted player.</summary>
public static class OnScreen
{
    /// <summary>Every visible element, the topmost document's first. Those scrolled out of view count.</summary>
    public static IEnumerable<Element> Elements =>
        Runtime.Get<DocumentSystem>().Documents
            .OrderByDescending(document => document.SortOrder)
            .SelectMany(document => document.Root.Descendants())
            .Where(element => element.IsVisible);

    /// <summary>The visible elements that match a selector, such as ".dialog__buttons Button" or "#title".</summary>
    public static IEnumerable<Element> FindAll(string selector) => Elements.Where(Selector.Parse(selector).Matches);

    public static Element? Find(string selector) => FindAll(selector).FirstOrDefault();

    /// <summary>The first visible label or button that shows exactly this text.</summary>
    public static Label? WithText(string text) => Elements.OfType<Label>().FirstOrDefault(label => label.Text == text);

    /// <summary>
    /// Scrolls an element into view and gives its centre in screen pixels, or null when a click there would not
    /// reach it.
    /// </summary>
    public static Vector2? Reach(Element element)
    {
        element.Parent?.Closest<ScrollView>()?.ScrollTo(element);
        if (element is not { Document: { } document, ScreenCenter: { } center }
            || !ReferenceEquals(ScreenLayers.At(center), document))
        {
            return null;
        }
        var picked = document.Pick(document.FromScreen(center));
        // A click on a label that lets the pointer through belongs to whatever holds the label.
        return element.Contains(picked) || (!element.Pickable && picked!.Contains(element)) ? center : null;
    }
}
