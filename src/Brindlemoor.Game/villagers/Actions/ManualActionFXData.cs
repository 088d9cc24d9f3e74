namespace Steadfold;

/// <summary>An action's look with a fixed tool and emotion.</summary>
public class ManualActionFXData : ActionFXData
{
    public Sprite? Sprite;
    public EmotionType Emotion = EmotionType.Content;

    public override Sprite? GetToolSprite() => Sprite;

    public override EmotionType GetEmotion() => Emotion;
}
