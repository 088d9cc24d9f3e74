/*
 * Exercises small holders of state: a dictionary kept as two parallel lists with a lookup built on
 * demand, a list and a variable that announce changes, a lazily computed value, a singleton and
 * per-type asset lists. Callbacks record what they see into local lists, which reveals both how
 * often a holder reports and whether the change is already stored by then.
 */
namespace Brindlemoor.Tests;

public class HolderTests
{
    [Fact]
    public void AnAuthoredDictionaryAnswersWithTheFirstOfEachKey()
    {
        var table = new UDictionary<string, int> { Keys = ["a", "b", "a", null!], Values = [1, 2, 3, 4] };

        // Count takes in all four list entries, while enumeration skips the repeated "a" and the
        // null key.
        Assert.Equal(4, table.Count);
        Assert.Equal([1, 2], table.Select(entry => entry.Value));

        table["a"] = 9;
        table.Remove("b");

        Assert.Equal(9, table["a"]);
        Assert.False(table.ContainsKey("b"));
        // Assignment and removal touched the first match of their key; the repeated "a" and the
        // null-key entry keep 3 and 4.
        Assert.Equal([9, 3, 4], table.Values);
    }

    [Fact]
    public void AnObservableListAnnouncesEachCallOnceAfterTheChange()
    {
        var list = new ObservableList<int>();
        var counts = new List<int>();
        list.OnChange += () => counts.Add(list.Count);

        // AddRange reports once for its three items, and Remove(7) reports although nothing
        // matched. RemoveAll then reports a count of 1, and Clear adds no report.
        list.AddRange([1, 2, 3]);
        list.Remove(7);
        list.RemoveAll(number => number > 1);
        list.Clear();

        Assert.Equal([3, 3, 1], counts);
    }

    [Fact]
    public void ACacheComputesOncePerInvalidation()
    {
        var runs = 0;
        var cache = new VarCache<int>(() => ++runs);

        Assert.Equal((1, 1), (cache.Value, cache.Value));
        cache.Invalidate();
        // Invalidating twice with no read in between costs one computation, not two.
        cache.Invalidate();
        Assert.Equal(2, cache.Value);
    }

    [Fact]
    public void AWatchedValueReportsChangesAndForcedSets()
    {
        var reports = new List<(int, int)>();
        var watched = new WatchedVar<int>(5, (old, now) => reports.Add((old, now)));

        // Setting an equal value is silent. ForceSet reports even 7 to 7, and SetSilent stores
        // without reporting.
        watched.Value = 5;
        watched.Value = 7;
        watched.ForceSet(7);
        watched.SetSilent(9);

        Assert.Equal([(5, 7), (7, 7)], reports);
    }

    [Fact]
    public void ChangesBeforeTheFirstLookupGoOnlyToTheLists()
    {
        var table = new UDictionary<string, int> { Keys = ["a", "b", "a"], Values = [1, 2, 3] };
        table["a"] = 9;
        table.Add("c", 4);
        // No lookup exists yet, so a second "b" is appended without complaint. When the first read
        // builds the lookup, the earlier "b" with 2 wins.
        table.Add("b", 5);

        Assert.False(table.Cached);
        Assert.Equal((9, 2, 4), (table["a"], table["b"], table["c"]));
        Assert.True(table.Cached);
        Assert.Equal(["a", "b", "a", "c", "b"], table.Keys);

        Assert.Throws<ArgumentException>(() => table.Add("c", 6));
        // The throwing Add leaves "c" at 4 in the lookup, yet Count has gone from five to six.
        Assert.Equal((4, 6), (table["c"], table.Count));
    }

    [Fact]
    public void PairsAreFoundAndRemovedByTheirKeyAlone()
    {
        var table = new UDictionary<string, int> { Keys = ["a", "b"], Values = [1, 2] };

        // The value 99 does not match the stored 1; the key alone decides, here and in the removal
        // below.
        var holdsA = table.Contains(new("a", 99));
        Assert.True(holdsA);
        Assert.True(table.Remove(new KeyValuePair<string, int>("a", 99)));
        Assert.False(table.Remove("a"));
        Assert.Equal(["b"], table.Keys);
        Assert.Equal([2], table.Values);
        table.Add("d", 7);
        var copied = new KeyValuePair<string, int>[3];
        table.CopyTo(copied, 1);
        Assert.Equal([default, new("b", 2), new("d", 7)], copied);

        table.Clear();
        // After Clear the lookup counts as built and empty, so later reads miss without another
        // build.
        Assert.Equal((true, 0), (table.Cached, table.Count));
        Assert.False(table.TryGetValue("b", out _));
        Assert.Throws<KeyNotFoundException>(() => table["b"]);
        Assert.Empty(table);
    }

    [Fact]
    public void AWatchedValueIsStoredBeforeItsOwnerHears()
    {
        var seen = new List<int>();
        WatchedVar<int>? watched = null;
        // The callback reads the variable it belongs to, so it must be declared before it is
        // assigned. Seeing 2 proves that the value is stored before the call.
        watched = new WatchedVar<int>(1, (_, _) => seen.Add(watched!.Value));
        // This comparer calls any two values equal, so the plain assignment of 3 is ignored;
        // ForceSet bypasses it.
        var stubborn = new WatchedVar<int>(1, (_, now) => seen.Add(-now), EqualityComparer<int>.Create((_, _) => true, _ => 0));

        watched.Value = 2;
        stubborn.Value = 3;
        stubborn.ForceSet(4);
        int read = stubborn;

        Assert.Equal([2, -4], seen);
        Assert.Equal(4, read);
    }

    [Fact]
    public void AListenerSeesTheListAfterTheChange()
    {
        var list = new ObservableList<string>();
        var seen = new List<string?>();
        list.OnChange += () => seen.Add(list.LastOrDefault());

        list.Add("a");
        list.AddRange([]);
        list.RemoveAll(_ => false);
        ((List<string>)list).Add("b");
        list.OnListChange();

        Assert.Equal(["a", "a", "a", "b"], seen);
    }

    [Fact]
    public void ACacheThatIsNeverReadNeverComputes()
    {
        var runs = 0;
        var cache = new VarCache<int>(() => ++runs);
        cache.Invalidate();

        Assert.Equal((0, false), (runs, cache.Valid));
    }

    [Fact]
    public void OneObjectForTheWholeRun()
    {
        var first = Singleton<Counted>.Instance;

        Assert.Same(first, Singleton<Counted>.Instance);
        // The counter is static, but the type is private to this class, so other tests cannot
        // raise it.
        Assert.Equal(1, Counted.Made);
    }

    [Fact]
    public void EveryAssetOfAKindIsListedOnceForTheRun()
    {
        using var records = RecordFolder.Start(
            ("Life/moods.yaml", "Happy: !MoodModData {}\nSad: !MoodModData {}"),
            ("Life/pets.yaml", "Cat: !PetData {}"));

        var moods = MoodModData.GetAll();

        // The second call returns the same list object, so a caller that changed it would change
        // it for later callers too.
        Assert.Same(moods, MoodModData.GetAll());
        Assert.Equal(["Happy", "Sad"], moods.Select(mood => mood.Name));
        Assert.Single(PetData.GetAll());
    }

    private sealed class Counted
    {
        public Counted() => Made++;

        public static int Made { get; private set; }
    }
}
