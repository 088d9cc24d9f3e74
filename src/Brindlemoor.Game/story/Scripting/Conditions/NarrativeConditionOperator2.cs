namespace Steadfold.Events;

/// <summary>Which answer a yes-or-no condition wants.</summary>
public enum NarrativeConditionOperator2
{
    IsTrue = 0,
    IsFalse = 1,
}
