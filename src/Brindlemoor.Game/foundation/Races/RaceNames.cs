namespace Brindlemoor;

/// <summary>The display names that each race's villagers can have, in the current language.</summary>
public static class RaceNames
{
    public static Dictionary<RaceType, HashSet<string>> Names => RaceData.RaceDatas.Values.ToDictionary(
        race => race.type,
        race => Enumerable.Range(0, race.nameAmount)
            .Select(index => Translator.Get(race.GetNameKey(index))).ToHashSet());
}
