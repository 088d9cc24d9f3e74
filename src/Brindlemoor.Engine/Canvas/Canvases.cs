namespace Brindlemoor.Engine.Canvas;

/// <summary>Questions about what is on the screen canvases. Points are screen pixels from the bottom left.</summary>
public static class Canvases
{
    private static CanvasSystem System => Runtime.Get<CanvasSystem>();

    /// <summary>The topmost box that catches the pointer at a point.</summary>
    public static Box? Pick(Vector2 screen) => System.Pick(screen);

    /// <summary>
    /// The boxes that would catch the pointer, with the rectangles of the screen where they would, from the bottom up:
    /// cheaper than many picks for one who asks about many points in one frame.
    /// </summary>
    public static void CollectCatching(List<(Box Box, Rect Screen)> into) => System.CollectCatching(into);

    /// <summary>The components of a type on boxes that are active and not faded away, in drawing order.</summary>
    public static List<T> Visible<T>()
        where T : class =>
        [.. System.Current.SelectMany(canvas => Shown(canvas.Box)).Select(box => box.Owner.Get<T>()).OfType<T>()];

    /// <summary>The texts that the player can read in a box.</summary>
    public static IEnumerable<string> TextsIn(Box box) =>
        Shown(box).Select(each => each.Label?.PlainText ?? "").Where(text => text.Length > 0);

    /// <summary>
    /// The topmost visible and usable control that shows a text, or else whose object has that name. It may be covered
    /// or scrolled out of view: see <see cref="Reach"/>.
    /// </summary>
    public static Control? FindControl(string textOrName)
    {
        var controls = Visible<Control>().FindAll(control => control.IsUsable);
        return controls.FindLast(control => TextsIn(control.Box).Contains(textOrName))
            ?? controls.FindLast(control => control.Owner.Name == textOrName);
    }

    /// <summary>Whether a press at the middle of a box would land on it or on something in it.</summary>
    public static bool IsExposed(Box box)
    {
        var point = box.WorldCentre;
        if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(point) || ScreenLayers.At(point) != System)
        {
            return false;
        }
        var hit = Pick(point);
        while (hit != null && hit != box)
        {
            hit = hit.Parent;
        }
        return hit != null;
    }

    /// <summary>Scrolls a box into view if need be, and gives the point to press; null when something covers it.</summary>
    public static Vector2? Reach(Box box)
    {
        for (var outer = box.Parent; outer != null && !IsExposed(box); outer = outer.Parent)
        {
            outer.Scroller?.Reveal(box);
        }
        return IsExposed(box) ? box.WorldCentre : null;
    }

    private static IEnumerable<Box> Shown(Box box) =>
        box.Group is { Alpha: <= 0 } ? [] : box.Children.SelectMany(Shown).Prepend(box);
}
