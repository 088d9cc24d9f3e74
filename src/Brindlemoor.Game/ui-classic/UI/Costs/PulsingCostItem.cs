namespace Brindlemoor;

/// <summary>A cost that can call attention to itself when it is not covered.</summary>
public class PulsingCostItem : CostItem
{
    public FeedbackPlayer? PulseFeedbacks;

    public void Pulse() => PulseFeedbacks?.Play();
}
