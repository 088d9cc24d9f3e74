namespace Brindlemoor;

/// <summary>The dot or star that says "look here".</summary>
public class Pip : Component
{
    public FeedbackPlayer? EmphasizeFeedback;
    public FeedbackPlayer? PulseFeedback;

    public void Emphasize()
    {
        PulseFeedback?.Stop();
        EmphasizeFeedback?.Stop();
        EmphasizeFeedback?.Play();
    }
}
