using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The bar of build buttons. It is authored as an empty row, and makes a scroll view of itself.</summary>
public class ActionsBar : UIPanel
{
    private Scroller? scrollRect;

    public void ResetScroll() => scrollRect?.ScrollToStart();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Get<Row>() is not { } row || Transform.Children.Count > 0)
        {
            return;
        }
        row.Enabled = false;
        row.Detach();

        // The viewport fills the bar within its border. One that reached below the bar would centre the buttons lower
        // and let them hang out of it, their titles cut by the screen's edge and crossed by the scroll thumb.
        var viewport = Box.Create("Viewport", Transform, Anchor.Fill);
        viewport.Clip = true;
        viewport.SetLeft(Theme.BorderWidth);
        viewport.SetRight(Theme.BorderWidth);
        var content = Box.Create("Content", viewport.Transform, Anchor.LeftEdge);
        content.Owner.Add(new Row { Padding = row.Padding, Gap = row.Gap, Justify = row.Justify, Align = row.Align });
        scrollRect = Owner.Add(new Scroller { Content = content, Horizontal = true });
    }
}
