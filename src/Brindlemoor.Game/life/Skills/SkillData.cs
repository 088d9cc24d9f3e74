namespace Brindlemoor;

/// <summary>The words for a kind of skill, and how fast it is learnt.</summary>
public readonly record struct SkillData(
    SkillType type,
    string nameNounKey,
    string nameVerbKey,
    string nameTargetNounKey,
    string possessiveNounKey,
    float XPMultiplier)
{
    public string nameNoun => Translator.Get(nameNounKey);
    public string nameVerb => Translator.Get(nameVerbKey);
    public string nameTargetNoun => Translator.Get(nameTargetNounKey);
    public string possessiveNoun => Translator.Get(possessiveNounKey);
}
