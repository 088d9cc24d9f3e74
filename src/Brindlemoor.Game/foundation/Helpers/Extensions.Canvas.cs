using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

public static partial class Extensions
{
    /// <summary>Shows a sprite, or without one hides the picture and leaves its old sprite in place.</summary>
    public static void SetOrDisable(this Picture image, Sprite? sprite)
    {
        image.Enabled = sprite is not null;
        image.Sprite = sprite ?? image.Sprite;
    }

    public static void SetLeft(this Box box, float value) => box.Margin = box.Margin with { Left = value };

    public static void SetRight(this Box box, float value) => box.Margin = box.Margin with { Right = value };

    public static void SetTop(this Box box, float value) => box.Margin = box.Margin with { Top = value };

    public static void SetBottom(this Box box, float value) => box.Margin = box.Margin with { Bottom = value };
}
