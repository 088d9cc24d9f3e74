namespace Steadfold.Events;

/// <summary>Whether a variable is compared with an authored value or with another variable.</summary>
public enum NarrativeConditionTargetType
{
    Value = 0,
    Target = 1,
}
