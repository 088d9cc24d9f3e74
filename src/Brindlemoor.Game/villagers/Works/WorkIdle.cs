/*
 * Gives a villager somewhere to idle, and falls back on the villager's own Interactible so that
 * the search always has a result to offer.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>The work that is always there: loitering at the nicest spot in reach, or where the villager stands.</summary>
public class WorkIdle : WorkBasic
{
    public ActionIdle ActionIdle = null!;

    public override bool IsColonistDependent => true;

    /// <summary>
    /// A character target passes without an open point, which lets the fallback of FindBestTarget
    /// through.
    /// </summary>
    public override bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target) =>
        target.Exists() && (target.IsCharacter || target.HasOpenPointInReachOf(colonist.character));

    public override Interactable FindBestTarget(Vector3 position, Colonist colonist)
    {
        var character = colonist.character;
        Construction? best = null;
        foreach (var spot in Construction.ConstructionsForIdling.Value)
        {
            // Comparing priorities first skips the other checks for spots that cannot win. The
            // comparison is strict, so of usable spots with 2, 5 and 5 the second is kept.
            // Distance is not weighed.
            if ((best is null || spot.data.IdleVisitPriority > best.data.IdleVisitPriority)
                && spot.interact.Exists() && spot.IsCompleted()
                && !spot.interact.IsInteractFull(character) && spot.interact.HasOpenPointInReachOf(character))
            {
                best = spot;
            }
        }
        return best?.interact ?? character.Interactible;
    }

    public override void StartWork(Colonist colonist) => colonist.AutoOrder(ActionIdle, colonist.work_target);
}
