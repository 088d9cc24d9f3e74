/*
 * Shows a star as lit or faded by swapping its sprite; RatingBar decides which and listens to its
 * button.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>One star of a <see cref="RatingBar"/>.</summary>
public class RatingStar : PipPanel
{
    public Picture Image = null!;
    public SmallButton SmallButton = null!;
    public Sprite LitStarSprite = null!;
    public Sprite FadedStarSprite = null!;

    public virtual void UpdateData(bool lit) => Image.Sprite = lit ? LitStarSprite : FadedStarSprite;
}
