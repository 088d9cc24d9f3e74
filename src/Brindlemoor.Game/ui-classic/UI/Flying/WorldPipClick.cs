using Brindlemoor.Engine.Canvas;
using Gromkin.UI;

namespace Brindlemoor;

/// <summary>
/// A pip in the world marks what the player is to click, and is drawn over it or just above it: a click on the pip is
/// a click on what it marks.
/// </summary>
public sealed class WorldPipClick : Component
{
    /// <summary>What the pips drawn at a world point mark.</summary>
    public static IEnumerable<Selectable> MarkedAt(Vector2 world)
    {
        foreach (var pip in Scene.FindAll<WorldPipClick>())
        {
            if (pip.Owner.ActiveInScene && pip.Covers(world) && pip.Transform.Parent?.Owner.GetInParent<Selectable>() is { } marked)
            {
                yield return marked;
            }
        }
    }

    // The pip bounces: wherever its mark is drawn now, and where it rests, both take the click. A canvas in the world
    // is laid out as it is drawn, which may not have happened yet.
    private bool Covers(Vector2 world)
    {
        Box.Of(Owner).LayOutNow();
        return Owner.GetAllInChildren<Box>().Any(box => box.Contains(world));
    }
}
