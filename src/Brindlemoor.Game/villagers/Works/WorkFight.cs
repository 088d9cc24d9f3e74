/*
 * Turns living enemies into targets for villagers and starts the attack directly through the
 * character, not through AutoOrder as other works do.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Attacks enemies, whether or not there is a way to them.</summary>
public class WorkFight : WorkBasic
{
    public ActionAttack? action_attack;

    public override bool RequiresReachableTarget => false;

    /// <summary>
    /// Leaves out the base check, so neither a full target nor an unreachable one is refused, and
    /// the answer is the same for every villager.
    /// </summary>
    public override bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target) =>
        target.OrNull()?.Destructible?.CanBeAttacked() == true;

    public override Interactable? FindBestTarget(Vector3 position, Colonist colonist) =>
        Destructible.GetNearest(AttackTeam.Enemy, position, Proximity.Anywhere)?.interact;

    public override void FindAllValidTargets(List<Interactable> results)
    {
        foreach (var body in Destructible.destruct_list)
        {
            // The pattern also drops bodies whose interact is null, so the list receives no null
            // targets.
            if (body is { target_team: AttackTeam.Enemy, dead: false, interact: { } target })
            {
                results.Add(target);
            }
        }
    }

    public override void StartWork(Colonist colonist) => colonist.character.AttackTarget(colonist.work_target);
}
