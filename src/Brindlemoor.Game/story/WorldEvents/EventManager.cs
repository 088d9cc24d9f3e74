/*
 * Gathers frame time and, once a second has passed, gives each entry of EventData.DataList one
 * roll.
 */
namespace Brindlemoor;

/// <summary>Rolls for every world event once a second.</summary>
public sealed class EventManager : SceneSingleton<EventManager>
{
    private float timer;

    public void CheckEvents()
    {
        foreach (var worldEvent in EventData.DataList)
        {
            worldEvent.TryTrigger();
        }
    }

    protected override void OnUpdate()
    {
        timer += Clock.Delta;
        if (timer >= 1)
        {
            // The remainder is dropped, so a frame of 3 seconds still brings one roll.
            timer = 0;
            CheckEvents();
        }
    }
}
