namespace Brindlemoor;

/// <summary>The feelings that a villager can show.</summary>
public enum EmotionType
{
    Content = 1,
    Frustrated = 2,
    Asleep = 3,
    Idle = 4,
    IdleNoWood = 5,
    Trapped = 6,
}
