namespace Steadfold.Events;

/// <summary>How a condition compares what it finds with the authored value.</summary>
public enum NarrativeConditionOperator
{
    Equal = 0,
    NotEqual = 1,
    GreaterEqual = 2,
    LessEqual = 3,
    Greater = 4,
    Less = 5,
}
