/*
 * Polls the number of idle villagers and shows the button only while there are some. SlowUpdate
 * writes the count and sets the visibility, and a click asks ColonistManager for the next idle
 * villager.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Counts the idle villagers, and goes to the next of them with each click.</summary>
public class IdleButton : Component
{
    private const float RefreshInterval = 0.4f;

    public Label idle_count = null!;

    private OpacityGroup canvas_group = null!;
    private float timer;

    public void SetVisible(bool visible)
    {
        // Only the opacity and the pointer blocking change. The object stays active, so OnUpdate
        // goes on counting and can bring the button back.
        canvas_group.Alpha = visible ? 1 : 0;
        canvas_group.BlocksPointer = visible;
    }

    public void SlowUpdate()
    {
        var idle = ColonistManager.Get().CountIdles();
        idle_count.Write($"{idle}");
        SetVisible(idle > 0);
    }

    public void OnClick() => ColonistManager.Get().GetNextIdle().GoTo();

    protected override void OnCreate()
    {
        canvas_group = Require<OpacityGroup>();
        SetVisible(false);
    }

    protected override void OnUpdate()
    {
        if ((timer += Clock.Delta) > RefreshInterval)
        {
            timer = 0;
            SlowUpdate();
        }
    }
}
