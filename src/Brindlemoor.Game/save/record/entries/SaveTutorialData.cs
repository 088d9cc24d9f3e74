namespace Brindlemoor;

/// <summary>One step of the tutorial. Only its state is saved; the rest comes from the built-in table.</summary>
[Saved(nameof(ID), nameof(State))]
public record struct SaveTutorialData(
    Tutorial ID,
    TutorialState State,
    Action? OnActivate,
    Action? OnComplete,
    Tutorial ActivateTutorialOncomplete,
    bool IsOneTime,
    string DescriptionKey)
{
    public readonly string Description => Translator.Get(DescriptionKey);
}
