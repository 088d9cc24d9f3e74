namespace Brindlemoor;

/// <summary>A villager lent for some minutes of real time, paid half on leaving and half on return.</summary>
[Saved(
    nameof(Skill), nameof(MinLevel), nameof(DurationMinutes), nameof(TotalReward), nameof(SentColonistUID),
    nameof(ReturnsAtRealTime), nameof(SecondHalfPaid))]
public sealed class LaborQuestCostData : QuestCostData
{
    public SkillType Skill;
    public int MinLevel;
    public int DurationMinutes;
    public int TotalReward;

    /// <summary>The persistent id of the villager who went; empty until one does.</summary>
    public string SentColonistUID = "";

    /// <summary>In UTC seconds since 1970.</summary>
    public double ReturnsAtRealTime = -1;

    /// <summary>A return that fails half way is tried again, and must not pay again.</summary>
    public bool SecondHalfPaid;

    public LaborQuestCostData()
    {
    }

    public LaborQuestCostData(SkillType skill, int minLevel, int durationMinutes, int totalReward)
    {
        (Skill, MinLevel, DurationMinutes, TotalReward) = (skill, minLevel, durationMinutes, totalReward);
    }

    public bool InProgress => !string.IsNullOrEmpty(SentColonistUID);

    public int FirstHalfReward => TotalReward / 2;

    public int SecondHalfReward => TotalReward - FirstHalfReward;

    public double DurationSeconds => DurationMinutes * 60.0;

    public bool CanBeCompleted() => false;

    public float GetProgress()
    {
        if (!InProgress)
        {
            return 0;
        }
        return DurationSeconds <= 0
            ? 1
            : Maths.Clamp01((float)(1 - (ReturnsAtRealTime - TheGame.RealTimeNow()) / DurationSeconds));
    }

    public void PayCost()
    {
        // The trip itself is the payment.
    }

    public string GetDescription() => $"Lv.{MinLevel} {Skill}, {DurationMinutes}min";
}
