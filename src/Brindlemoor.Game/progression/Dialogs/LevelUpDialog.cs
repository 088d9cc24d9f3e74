namespace Brindlemoor;

/// <summary>A villager's announcement of having reached a new tier of a skill.</summary>
public sealed class LevelUpDialog(Character speaker, string verbName, string subjectName)
    : Dialog("leveled_up_enough", () => default, PRIORITY, readyToAppear: () => true, showCloseButton: true)
{
    public const int PRIORITY = 300;

    public override string GetFormattedText() => Translator.Get(textKey, verbName, subjectName);

    public override Character? DefaultGetSpeaker() => speaker;
}
