namespace Brindlemoor;

/// <summary>One step of the tutorial. Only its state is saved; the rest comes from the built-in table.</summary>
[Saved(nameof(ID), nameof(State))]
public record struct SaveTutorialData(Tutorial ID, TutorialState State, string? DescriptionKey = "")
{
    public Action? OnActivate { get; init; }

    public Action? OnComplete { get; init; }

    /// <summary>The step that starts a little after this one is done.</summary>
    public Tutorial ActivateTutorialOncomplete { get; init; }

    /// <summary>Once done, the step stays done in all of the player's later villages.</summary>
    public bool IsOneTime { get; init; }

    /// <summary>What the player reads on whatever the step keeps locked.</summary>
    public readonly string Description => Translator.Get(DescriptionKey);
}
