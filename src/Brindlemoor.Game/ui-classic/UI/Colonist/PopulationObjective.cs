using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A text that names the mood at which the next villager comes.</summary>
public class PopulationObjective : Component
{
    public Label Text = null!;
    public string TextPrefix = "+1       at ";

    private float? _shownTarget;

    protected override void OnUpdate()
    {
        if (MoodManager.Instance.NextTarget is { } target && target != _shownTarget)
        {
            _shownTarget = target;
            Text.Text = TextPrefix + MoodManager.FormatMood(target);
        }
    }
}
