namespace Steadfold;

/// <summary>The look of an action: the tool in the hand, the thought overhead and the particles of each hit.</summary>
public abstract class ActionFXData : Asset
{
    public Template? ParticleTemplate;

    /// <summary>How many cells from the character, towards the target, the particles appear.</summary>
    public float ParticleDistanceFactor = 1;

    /// <summary>Turns the particles so that they fly back at the character.</summary>
    public bool RotateToTarget = true;

    public abstract Sprite? GetToolSprite();

    public abstract EmotionType GetEmotion();
}
