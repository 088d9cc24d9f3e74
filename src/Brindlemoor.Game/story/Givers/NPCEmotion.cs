namespace Brindlemoor;

/// <summary>The face that a quest giver shows.</summary>
public enum NPCEmotion
{
    Happy = 0,
    Neutral = 1,
    Sad = 2,
}
