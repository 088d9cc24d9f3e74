/*
 * Matches the icon slots to the books in progress each frame: with three slots and two books, the
 * first two show a book and the third is switched off.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Shows on the jobs button which books are being read.</summary>
public sealed class TaskButton : Component
{
    public List<Picture> BookIcons = [];

    protected override void OnUpdate()
    {
        var reading = BookManager.Instance.BookProgress;
        for (var i = 0; i < BookIcons.Count; i++)
        {
            BookIcons[i].Owner.Active = i < reading.Count;
            if (i < reading.Count)
            {
                BookIcons[i].Sprite = UIConfig.GetBookIcon(reading.GetAt(i).Key);
            }
        }
    }
}
