using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The look of a button that stays pressed down while it is the chosen one.</summary>
public sealed class DepressableToggle : Component
{
    public Sprite RiasedSprite = null!;
    public Sprite DepressedSprite = null!;

    /// <summary>How far the icon moves in y when the button is pressed.</summary>
    public float DepressedOffset;

    public Picture Icon = null!;

    // Taken on first use: the speed can change while the buttons are hidden and have not been created yet.
    private Vector2? raisedIconPosition;

    private Picture frameImage => field ??= Require<Picture>();

    public void UpdateData(bool pressed)
    {
        raisedIconPosition ??= Icon.Box.Offset;
        frameImage.Sprite = pressed ? DepressedSprite : RiasedSprite;
        Icon.Box.Offset = raisedIconPosition.Value + new Vector2(0, pressed ? DepressedOffset : 0);
    }
}
