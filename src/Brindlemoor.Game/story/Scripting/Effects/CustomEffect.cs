namespace Steadfold.Events;

/// <summary>The base of an effect that is written in code.</summary>
public class CustomEffect : CustomScript
{
    public virtual void DoEffect()
    {
    }
}
