using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Steps that popups and side panels take to build their content.</summary>
internal static class ScreenExtensions
{
    /// <summary>
    /// Clones a screen's markup into one of its parts. The style sheet of the same path goes on the screen itself,
    /// so that it can also restyle the frame around that part.
    /// </summary>
    public static bool LoadContent(this ClosableView screen, string path, Element into)
    {
        if (Assets.Load<StyleSheet>(path) is { } sheet)
        {
            screen.AddSheet(sheet);
        }
        return screen.CloneMarkup(path, into);
    }

    /// <summary>Lets clicks pass through an element and all that it holds.</summary>
    public static T ClickThrough<T>(this T element)
        where T : Element
    {
        element.Pickable = false;
        foreach (var part in element.Descendants())
        {
            part.Pickable = false;
        }
        return element;
    }

    /// <summary>Keeps clicks on an element from reaching whatever holds it.</summary>
    public static void KeepClicks(this Element element) => element.On<ClickEvent>(click => click.StopPropagation());

    /// <summary>Adds or removes rows at the end. The rest stay, so a press in progress still becomes a click.</summary>
    public static void SyncRowCount<T>(this Element host, List<T> rows, int count, Func<T> make)
        where T : Element
    {
        while (rows.Count < count)
        {
            rows.Add(host.Add(make()));
        }
        while (rows.Count > count)
        {
            rows[^1].RemoveFromParent();
            rows.RemoveAt(rows.Count - 1);
        }
    }

    /// <summary>Shows one row for each record.</summary>
    public static void ShowRows<TRow, TData>(this Element host, List<TRow> rows, IReadOnlyList<TData> records)
        where TRow : Element, IDataUI<TData>, new()
    {
        host.SyncRowCount(rows, records.Count, () => new TRow());
        for (var i = 0; i < records.Count; i++)
        {
            rows[i].UpdateData(records[i]);
        }
    }
}
