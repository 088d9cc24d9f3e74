/*
 * Counts and searches the villagers for figures about the whole village. Idle, gathering and
 * producing counts walk Colonist.colonist_list, which a villager joins on creation, while the head
 * count and skill tiers use registeredColonists, which it joins at its start. The figures are
 * worked out anew on each call, and idle_index alone is kept between calls.
 */
namespace Steadfold;

public partial class ColonistManager
{
    private const int FullSpeedPopulation = 3;
    /// <summary>
    /// With no villagers the multiplier is 1 + 0.15 * 3 = 1.45, with two it is 1.15, and from three
    /// on 1.
    /// </summary>
    private const float SpeedPerMissingVillager = 0.15f;

    private int idle_index;

    public static int ColonistCount() => Existing?.registeredColonists.Count ?? 0;

    /// <summary>The first villagers walk faster, so that a young village does not drag.</summary>
    public static float GetFudgedSpeedMultiplier() =>
        1 + SpeedPerMissingVillager * Math.Max(FullSpeedPopulation - ColonistCount(), 0);

    public bool HasUnlockedNewColonist() => unlockedColonists.Count > 1;

    public int CountIdles() => Colonist.colonist_list.Count(StandsIdle);

    public Colonist? GetIdle(int index) => Colonist.colonist_list.Where(StandsIdle).ElementAtOrDefault(index);

    public Colonist? GetNextIdle()
    {
        // With three idle villagers the index goes 0, 1, 2, 0. The count is taken anew, so an
        // index past the end of a shrunken group returns to 0, and with nobody idle GetIdle gives
        // null.
        idle_index = idle_index + 1 < CountIdles() ? idle_index + 1 : 0;
        return GetIdle(idle_index);
    }

    public int CountGathering(ItemData item) =>
        Colonist.colonist_list.Count(colonist => colonist.GetActionTarget()?.Gatherable.OrNull()?.GetItem() == item);

    public int CountProducing(CraftData item) =>
        Colonist.colonist_list.Count(colonist => colonist.GetActionTarget()?.Factory.OrNull()?.selected_item == item);

    /// <summary>
    /// DefaultIfEmpty supplies a 0, since Average throws on an empty sequence.
    /// </summary>
    public float GetAverageAttribute(AttributeType type) =>
        Colonist.colonist_list
            .Where(colonist => !colonist.IsDead())
            .Select(colonist => colonist.attributes.GetAttributeValue(type))
            .DefaultIfEmpty()
            .Average();

    public OrderedDictionary<SkillType, Tier> SkillToHihgestTier()
    {
        var highest = new OrderedDictionary<SkillType, Tier>();
        foreach (var type in Enum.GetValues<SkillType>())
        {
            // Every type gets an entry first, so the lookup below cannot miss.
            highest[type] = Tier.Get(Tier.MIN_TIER);
        }
        foreach (var skill in registeredColonists.SelectMany(colonist => colonist.Skills.GetAllSkills()))
        {
            if (skill.Tier.Value > highest[skill.type].Value)
            {
                highest[skill.type] = skill.Tier;
            }
        }
        return highest;
    }

    /// <summary>The largest value in <see cref="SkillToHihgestTier"/>, without building it.</summary>
    public int HighestSkillTierValue()
    {
        var highest = Tier.Get(Tier.MIN_TIER).Value;
        foreach (var colonist in registeredColonists)
        {
            foreach (var skill in colonist.Skills.Skills.Values)
            {
                highest = Math.Max(highest, skill.Tier.Value);
            }
        }
        return highest;
    }

    /// <summary>
    /// Without a headquarters the list holds one zero vector, so it is never empty.
    /// </summary>
    public List<Vector3> GetBasePositions() =>
        [.. Headquarter.headquarters.Select(headquarter => headquarter.Transform.Position).DefaultIfEmpty()];

    private static bool StandsIdle(Colonist colonist) => colonist.IsPresent && colonist.IsActive() && colonist.IsIdle();
}
