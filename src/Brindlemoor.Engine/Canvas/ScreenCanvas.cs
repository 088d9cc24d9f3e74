namespace Brindlemoor.Engine.Canvas;

/// <summary>The root of boxes drawn over the world. Its box covers the window, in the theme's units.</summary>
public sealed class ScreenCanvas : BoxComponent
{
    /// <summary>Canvases of a higher order lie on top; among equals, the one enabled later does.</summary>
    public int Order { get; set; }

    /// <summary>Follows the window's size.</summary>
    internal void Fit()
    {
        var middle = new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0);
        if (Transform.LocalPosition != middle || Box.Size != Theme.ScreenSize)
        {
            Transform.LocalPosition = middle;
            Transform.LocalScale = new Vector3(Theme.Scale);
            Box.Size = Theme.ScreenSize;
        }
    }

    private protected override void Register(bool enabled)
    {
        var system = Runtime.Get<CanvasSystem>();
        if (enabled)
        {
            system.Add(this);
        }
        else
        {
            system.Remove(this);
        }
    }
}
