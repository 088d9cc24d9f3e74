/*
 * Finds the next plot for a villager to reap or plant. Four caches group the farms by crop tier,
 * and are dropped when the farm list or a plot's planting changes, to be rebuilt when next read.
 * GetNearestReadyForColonist runs one Search over planters and, if that finds nothing, one over
 * the ground. Within a Search, ripe plots go by highest tier, while bare ones go to tiers with the
 * fewest crops growing; Closest then picks the nearest plot that passes Fits.
 */
namespace Steadfold;

public partial class Farm
{
    /// <summary>A tier is planted up to this many plots ahead of the others.</summary>
    public const int CropOfEachTypeInterval = 9;

    /// <summary>
    /// Scratch space shared by the searches, refilled by FindRipe. One search must be done with it
    /// before another begins.
    /// </summary>
    private static readonly List<int> _sortedTierKeys = new(8);

    static Farm() => Statics.OnReset(() =>
    {
        // The new list brings its own link to RefreshFarmCache, but replacing the list raises no
        // change, so the caches are dropped by hand.
        FarmList = NewFarmList();
        RefreshFarmCache();
    });

    /// <summary>Every farm that has started.</summary>
    public static ObservableList<Farm> FarmList { get; private set; } = NewFarmList();

    public static VarCache<OrderedDictionary<int, List<Farm>>> TieredAllFarms { get; } = ByTier(static _ => true);

    public static VarCache<OrderedDictionary<int, List<Farm>>> TieredAllValidFarms { get; } =
        ByTier(static farm => farm.IsKept);

    public static VarCache<OrderedDictionary<int, List<Farm>>> TieredReapableFarms { get; } =
        ByTier(static farm => farm.IsKept && farm.ReadyToReap);

    public static VarCache<OrderedDictionary<int, List<Farm>>> TieredPlantableFarms { get; } =
        ByTier(static farm => farm.IsKept && farm.ReadyToPlant);

    /// <summary>
    /// A farm without a construction does not count as kept either.
    /// </summary>
    private bool IsKept => construction is { MarkedForDestruction: false };

    public static void RefreshFarmCache()
    {
        TieredAllFarms.Invalidate();
        TieredAllValidFarms.Invalidate();
        TieredReapableFarms.Invalidate();
        TieredPlantableFarms.Invalidate();
    }

    /// <summary>The plot that a villager should work next: planters before the ground, reaping before planting.</summary>
    public static Farm? GetNearestReadyForColonist(Vector3 pos, Colonist colonist, float range = Proximity.Anywhere)
    {
        // A bare planter therefore comes before a ripe plot on the ground.
        return new Search(pos, colonist, range, OnPlanter: true).Find()
            ?? new Search(pos, colonist, range, OnPlanter: false).Find();
    }

    private static ObservableList<Farm> NewFarmList()
    {
        var list = new ObservableList<Farm>();
        list.OnChange += RefreshFarmCache;
        return list;
    }

    private static VarCache<OrderedDictionary<int, List<Farm>>> ByTier(Func<Farm, bool> test)
    {
        return new(() => FarmList.Where(test).GroupToDictionary(farm => farm.Crop.Tier));
    }

    /// <summary>One villager's look at the plots on planters, or at those on the ground.</summary>
    private readonly record struct Search(Vector3 Position, Colonist Villager, float Range, bool OnPlanter)
    {
        public Farm? Find() => FindRipe() ?? FindBare();

        private Farm? FindRipe()
        {
            var ripe = TieredReapableFarms.Value;
            _sortedTierKeys.Clear();
            _sortedTierKeys.AddRange(ripe.Keys);
            // Highest tier first, so a ripe crop of a high tier is reaped before a nearer one of a
            // lower tier.
            _sortedTierKeys.Sort(static (a, b) => b.CompareTo(a));
            foreach (var tier in _sortedTierKeys)
            {
                if (Closest(ripe[tier]) is { } farm)
                {
                    return farm;
                }
            }
            return null;
        }

        private Farm? FindBare()
        {
            // Stays at the maximum if no tier qualifies, which lets the second loop try them all.
            var fewest = int.MaxValue;
            foreach (var (tier, _) in TieredPlantableFarms.Value)
            {
                if (Count(TieredPlantableFarms, tier) > 0 && GrowingStep(tier) is { } step)
                {
                    fewest = Math.Min(fewest, step);
                }
            }
            foreach (var (tier, farms) in TieredPlantableFarms.Value)
            {
                // A tier beyond the villager counts as 0 and gets through here; Fits then checks
                // the level for the plot's own crop. Tiers on the same step are tried in the
                // dictionary's order, not by distance.
                if ((GrowingStep(tier) ?? 0) <= fewest && Closest(farms) is { } farm)
                {
                    return farm;
                }
            }
            return null;
        }

        /// <summary>How many plots of a tier are growing, in whole steps; null if the tier is beyond the villager.</summary>
        private int? GrowingStep(int tier)
        {
            if (!LockManager.HasLevelRequirements(SkillType.Farming, tier, Villager))
            {
                return null;
            }
            // Kept plots that are neither bare nor ripe are growing. With 20 kept, 5 bare and 3
            // ripe, 12 are growing, which rounds down to 9. A tier with 8 growing is on step 0 and
            // is planted first, until it reaches 9 as well.
            var growing = Count(TieredAllValidFarms, tier) - Count(TieredPlantableFarms, tier)
                - Count(TieredReapableFarms, tier);
            return growing.RoundDownToNearest(CropOfEachTypeInterval);
        }

        private int Count(VarCache<OrderedDictionary<int, List<Farm>>> tiers, int tier)
        {
            var count = 0;
            if (tiers.Value.TryGetValue(tier, out var farms))
            {
                foreach (var farm in farms)
                {
                    count += farm.IsOnPlanter == OnPlanter ? 1 : 0;
                }
            }
            return count;
        }

        private Farm? Closest(List<Farm> farms)
        {
            // The search is handed over as an argument because a lambda in a struct cannot capture
            // this.
            return Proximity.Nearest(farms, Position, Range, this, static (farm, search) => search.Fits(farm));
        }

        private bool Fits(Farm farm)
        {
            // Asks the plot's present state again, since a cached list is only as fresh as its
            // last invalidation. The path test comes last, so plots that fail an earlier test
            // never reach it.
            return farm.IsOnPlanter == OnPlanter && farm.IsKept && farm.ReadyForAction
                && LockManager.HasLevelRequirement(farm.Crop, Villager)
                && farm.workable.Exists() && farm.workable.CanBeAssigned()
                && Villager.character.CanReach(farm.workable.interact);
        }
    }
}
