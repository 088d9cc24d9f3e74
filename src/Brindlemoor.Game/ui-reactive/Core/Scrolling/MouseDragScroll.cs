using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Lets a list be dragged with the mouse, as a finger drags it.</summary>
public static class MouseDragScroll
{
    public static void EnableMouseDragScroll(this ScrollView? scrollView)
    {
        if (scrollView is null)
        {
            CrashLog.Error("[MouseDragScroll.EnableMouseDragScroll] illegal state: null ScrollView");
            return;
        }
        scrollView.AddManipulator(new MouseDragScrollManipulator());
    }
}
