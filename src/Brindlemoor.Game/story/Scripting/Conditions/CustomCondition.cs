namespace Steadfold.Events;

/// <summary>The base of a condition that is written in code.</summary>
public class CustomCondition : CustomScript
{
    public virtual bool IsMet() => true;
}
