namespace Steadfold;

/// <summary>A bonus that a character has for a while.</summary>
public class BonusEffectData
{
    public BonusType type;
    public float value;

    /// <summary>In game hours.</summary>
    public float duration;

    public BonusEffectData()
    {
    }

    public BonusEffectData(BonusType type, float value, float duration)
    {
        this.type = type;
        this.value = value;
        this.duration = duration;
    }
}
