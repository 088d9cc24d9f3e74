/*
 * Looks up an emotion's sprite in the shared configuration, giving null for no emotion or one
 * without an entry.
 */
namespace Brindlemoor;

/// <summary>The picture that shows each emotion.</summary>
public class EmotionConfig : Asset
{
    public UDictionary<EmotionType, EmotionData> Config = [];

    public static Sprite? GetEmotionData(EmotionType? emotion)
    {
        return emotion is { } shown ? GameData.Get().EmotionConfig.Config.GetOrDefault(shown).sprite : null;
    }
}
