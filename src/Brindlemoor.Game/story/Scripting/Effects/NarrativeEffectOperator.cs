namespace Steadfold.Events;

/// <summary>Whether an effect adds to a number or replaces it.</summary>
public enum NarrativeEffectOperator
{
    Add = 0,
    Set = 1,
}
