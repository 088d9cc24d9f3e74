using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Keeps one row under a layout for each record of a list, matched by position.</summary>
public class ListBinding<T>
{
    private readonly bool _destroysEachFrame;
    private readonly List<SceneObject> _savedObjects = [];

    /// <summary>Takes the layout over: the placeholders that stand in it are destroyed.</summary>
    /// <param name="layoutGroup">The parent of the rows.</param>
    /// <param name="uITemplate">A row, with an <see cref="IDataUI{T}"/> component on its root.</param>
    /// <param name="DestroysEachFrame">Makes new rows on every update, instead of refilling those that are there.</param>
    public ListBinding(Layout layoutGroup, Template uITemplate, bool DestroysEachFrame)
    {
        LayoutGroup = layoutGroup;
        UITemplate = uITemplate;
        _destroysEachFrame = DestroysEachFrame;
        RemoveAllChildren();
    }

    public Layout LayoutGroup { get; }

    public Template UITemplate { get; }

    /// <summary>The rows in order, when they are reused; otherwise empty.</summary>
    public IReadOnlyList<SceneObject> UIItems => _savedObjects;

    public void UpdateData(IReadOnlyCollection<T> dataList)
    {
        if (_destroysEachFrame)
        {
            DestroyAndReplace(dataList);
        }
        else
        {
            Refill(dataList as IReadOnlyList<T> ?? [.. dataList]);
        }
    }

    public void DestroyAndReplace(IReadOnlyCollection<T> dataList)
    {
        RemoveAllChildren();
        foreach (var data in dataList)
        {
            Fill(UITemplate.Instantiate(LayoutGroup.Transform), data);
        }
    }

    public void RemoveAllChildren()
    {
        foreach (var child in LayoutGroup.Transform.Children)
        {
            child.Owner.Destroy();
        }
        _savedObjects.Clear();
    }

    // A row's view may sit on a child of the template's root.
    private static void Fill(SceneObject row, T data) =>
        (row.GetInChildren<IDataUI<T>>(includeInactive: true) ?? row.Require<IDataUI<T>>()).UpdateData(data);

    private void Refill(IReadOnlyList<T> records)
    {
        for (var i = 0; i < records.Count; i++)
        {
            if (i == _savedObjects.Count)
            {
                _savedObjects.Add(UITemplate.Instantiate(LayoutGroup.Transform));
            }
            Fill(_savedObjects[i], records[i]);
        }
        while (_savedObjects.Count > records.Count)
        {
            _savedObjects[^1].Destroy();
            _savedObjects.RemoveAt(_savedObjects.Count - 1);
        }
    }
}
