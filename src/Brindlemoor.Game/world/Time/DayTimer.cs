/*
 * Rewrites a label with the time left until tomorrow, driven by a repeating GameTimer on its own
 * object.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Counts down to the traders' daily restock.</summary>
public sealed class DayTimer : Component
{
    private const float RefreshSeconds = 0.1f;

    public Label TimerText = null!;

    protected override void OnStart()
    {
        // The timer first fires after a full interval, so the label is filled here.
        Refresh();
        Owner.Add<GameTimer>().Construct(Refresh, RefreshSeconds, repeating: true);
    }

    private void Refresh() => TimerText.Text = Translator.Get("new_items_coming", [TimeManager.GetTimeUntilTomorrow()]);
}
