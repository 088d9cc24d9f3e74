namespace Brindlemoor;

public partial class CharacterFX
{
    public float ThoughtBubbleDuration = 3;

    /// <summary>The seconds over which the icons of one mood change appear.</summary>
    public float ThoughIconEmmisionDuration = 1.5f;

    public SpriteRenderer ThoughtSpriteRenderer = null!;
    public Transform ThoughtIconContainer = null!;
    public Template ThoughtIconTemplate = null!;

    private Sprite? _thoughtSprite;
    private float _thoughTimeRemaining;
    private EmotionType? _actionEmotionOverride;
    private Sprite? _outOfReachSprite;

    public void ThoughtBubble(EmotionType emotion)
    {
        _thoughtSprite = EmotionConfig.GetEmotionData(emotion);
        _thoughTimeRemaining = ThoughtBubbleDuration;
        ShowThought();
    }

    public void ClearThought()
    {
        _thoughtSprite = null;
        ShowThought();
    }

    /// <summary>Shows, whenever nothing else is on the villager's mind, that what it needs is out of its reach.</summary>
    public void ShowOutOfReach(Sprite? thought)
    {
        _outOfReachSprite = thought;
        ShowThought();
    }

    public Sprite? OverrideSprite() => EmotionConfig.GetEmotionData(_actionEmotionOverride);

    public void ApplyActionFX(ActionFXData fx)
    {
        _toolFX?.ApplyActionFX(fx);
        _actionEmotionOverride = fx.GetEmotion();
        ShowThought();
    }

    /// <summary>Ends the action's emotion. The tool stays in the hand until the next action replaces it.</summary>
    public void ClearActionFX()
    {
        _actionEmotionOverride = null;
        ShowThought();
    }

    /// <summary>Sends up one icon for each point that the mood has changed by.</summary>
    public void OnMoodChange(float change) => Run(EmitThoughtIcons(Maths.CeilToInt(MathF.Abs(change)), change > 0));

    private IEnumerator<Wait> EmitThoughtIcons(int count, bool positive)
    {
        for (var i = 0; i < count; i++)
        {
            ThoughtIconTemplate.Instantiate(ThoughtIconContainer).Require<ThoughtIcon>().IsPositiveMood = positive;
            yield return Wait.Seconds(ThoughIconEmmisionDuration / count);
        }
    }

    // Sleep and being shut in say more than a need out of reach, which says more than anything else on the mind.
    private void ShowThought() => ThoughtSpriteRenderer.Sprite =
        _outOfReachSprite is { } shutOut && _actionEmotionOverride is not (EmotionType.Asleep or EmotionType.Trapped)
            ? shutOut
            : OverrideSprite() ?? _thoughtSprite;

    private void FadeThought()
    {
        if (_thoughtSprite == null)
        {
            return;
        }
        _thoughTimeRemaining -= Clock.Delta;
        if (_thoughTimeRemaining <= 0)
        {
            ClearThought();
        }
    }
}
