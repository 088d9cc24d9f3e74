using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Sends a villager whose need runs low to the best amenity for it, or lets it consume on the spot.</summary>
public class WorkRecover : WorkBasic
{
    public AttributeType AttributeToHeal;

    public override bool IsColonistDependent => true;

    private ActionUse? AutoConsumeAction => AttributeData.Get(AttributeToHeal)?.GetAutoConsumeAction();

    /// <summary>A recovery begins when the need is low and goes on until it is full.</summary>
    public static bool WantsRecovery(Colonist colonist, AttributeType need) =>
        !colonist.attributes.IsAttributeMaxed(need)
        && (colonist.attributes.NeedsRecovery(need) || (colonist.GetWork() as WorkRecover)?.AttributeToHeal == need);

    /// <summary>A villager that had to eat standing goes to a table as soon as one is free, hungry or not.</summary>
    public bool CanNowEatAtTable(Colonist colonist) =>
        AttributeToHeal == AttributeType.Hunger && colonist.HasMood
        && AutoConsumeAction?.ConsumerWithoutAmenityMoodMod is { } ateStanding && Feels(colonist, ateStanding)
        && FindBestTarget(colonist.Transform.Position, colonist) is Amenity;

    public override bool WantsWork(Colonist colonist) =>
        colonist.HasMood && (WantsRecovery(colonist, AttributeToHeal) || CanNowEatAtTable(colonist))
        && AttributeData.Get(AttributeToHeal)?.HasEnoughItems() == true;

    public override bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target) =>
        WantsWork(colonist) && base.CanDoWork(colonist, target);

    public override Interactable? FindBestTarget(Vector3 position, Colonist colonist) =>
        AmenityManager.Instance.FindBestTarget(colonist, AttributeToHeal);

    public override void StartWork(Colonist colonist)
    {
        var target = colonist.GetWorkTarget();
        var onTheSpot = target?.IsCharacter == true;
        var action = (onTheSpot ? AutoConsumeAction : target?.Get<Amenity>()?.GetUsableRecoveryAction(AttributeToHeal))
            ?? colonist.character.GetPriorityAction(target);
        if (action == null)
        {
            CrashLog.Error($"[WorkRecover.StartWork] no action found for {colonist.character.FullName}, "
                + $"target={target}, attribute={AttributeToHeal}, isCharacter={onTheSpot}");
        }
        colonist.AutoOrder(action, target);
    }

    private static bool Feels(Colonist colonist, MoodModData mod) =>
        colonist.mood.ActiveMods.Exists(active => mod.Equals(active.mod));
}
