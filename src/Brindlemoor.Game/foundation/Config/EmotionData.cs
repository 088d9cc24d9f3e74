namespace Brindlemoor;

/// <summary>How one emotion looks.</summary>
public struct EmotionData
{
    public Sprite? sprite;
}
