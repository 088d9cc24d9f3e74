namespace Brindlemoor;

/// <summary>The tuning of moods and of the village's growth.</summary>
public class MoodConfig : Asset
{
    public float BaseMood = 40;
    public MoodModData[] StartingMoodMods = [];

    /// <summary>The average mood at which each further villager comes, ascending.</summary>
    public List<float>? PopulationTargets = [];

    public MoodModData HasPetMod = null!;
    public MoodModData NoPetMod = null!;
}
