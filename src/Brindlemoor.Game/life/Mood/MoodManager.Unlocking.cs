namespace Brindlemoor;

public partial class MoodManager
{
    private const int VillagersBeforeVictory = 7;
    private const int VillagersBeforeThird = 2;
    private const float SpawnScatter = 5;

    public ColonistData NewColonistData = null!;

    /// <summary>The last three villagers to come have titles.</summary>
    public static TitleType getTitleFromUnlockIndex(int index) => (AllTargets.Count - index) switch
    {
        0 => TitleType.Suprise,
        1 => TitleType.Ultimate,
        2 => TitleType.Penultimate,
        _ => TitleType.Commoner,
    };

    /// <summary>Brings the next villager. Whether the mood has earned one is for the caller to test.</summary>
    public void UnlockColonist()
    {
        if (NextTarget is null)
        {
            return;
        }
        var race = getTitleFromUnlockIndex(UnlockedCount) == TitleType.Suprise ? RaceType.Human : RaceType.Invalid;
        CreateColonistAsync(Welcome, race, isUnlocked: true);
    }

    /// <summary>Creates a villager, at once if its race is settled, or else when the player has picked one.</summary>
    public void CreateColonistAsync(Action<Colonist> onComplete, RaceType race, bool isUnlocked) =>
        CreateOneOf(race == RaceType.Invalid ? RaceData.UnlockedRaces : [race], isUnlocked, onComplete);

    public Vector3 GetSpawnPos()
    {
        var behind = Transform.Position - Transform.Forward * (Interactable.MIN_DISTANCE_TO_INTERACT + 1);
        var distance = Chance.Range(0, SpawnScatter);
        var (sin, cos) = MathF.SinCos(Chance.Range(0, 360f) * Maths.RadiansPerDegree);
        return behind + new Vector3(cos, sin, 0) * distance;
    }

    private static void Welcome(Colonist villager)
    {
        var count = UnlockedCount;
        if (count > VillagersBeforeVictory)
        {
            TutorialManager.Instance.Complete(Tutorial.Victory);
        }
        if (count > VillagersBeforeThird)
        {
            TutorialManager.Instance.Complete(Tutorial.ThirdColonistUnlocked);
        }
        UIManager.Instance.NewColonistState(villager.character);
        AnalyticsManager.LogEvent("unlock_colonist", new EventParameter("colonist_count", count));
        AnalyticsManager.LogEvent($"unlock_colonist_{count}");
        TutorialManager.Instance.Complete(Tutorial.FirstEverColonistUnlocked);
    }

    private void CreateOneOf(List<RaceType> races, bool isUnlocked, Action<Colonist> onComplete)
    {
        var (unlockedWhenAsked, answered) = (UnlockedCount, false);
        if (races is [var only])
        {
            Create(only);
        }
        else
        {
            UIManager.Instance.PickRace(Create, races);
        }

        void Create(RaceType race)
        {
            // A second click, or a picker left open while another spent the same target, brings nobody.
            if (answered || (isUnlocked && UnlockedCount != unlockedWhenAsked))
            {
                return;
            }
            answered = true;
            if (Colonist.Create(NewColonistData, race, GetSpawnPos(), Quaternion.Identity, isUnlocked, null) is { } villager)
            {
                onComplete(villager);
            }
        }
    }
}
