namespace Brindlemoor.Tests;

public class HolderTests
{
    [Fact]
    public void AnAuthoredDictionaryAnswersWithTheFirstOfEachKey()
    {
        var table = new UDictionary<string, int> { Keys = ["a", "b", "a", null!], Values = [1, 2, 3, 4] };

        Assert.Equal(4, table.Count);
        Assert.Equal([1, 2], table.Select(entry => entry.Value));

        table["a"] = 9;
        table.Remove("b");

        Assert.Equal(9, table["a"]);
        Assert.False(table.ContainsKey("b"));
        Assert.Equal([9, 3, 4], table.Values);
    }

    [Fact]
    public void AnObservableListAnnouncesEachCallOnceAfterTheChange()
    {
        var list = new ObservableList<int>();
        var counts = new List<int>();
        list.OnChange += () => counts.Add(list.Count);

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
        cache.Invalidate();
        Assert.Equal(2, cache.Value);
    }

    [Fact]
    public void AWatchedValueReportsChangesAndForcedSets()
    {
        var reports = new List<(int, int)>();
        var watched = new WatchedVar<int>(5, (old, now) => reports.Add((old, now)));

        watched.Value = 5;
        watched.Value = 7;
        watched.ForceSet(7);
        watched.SetSilent(9);

        Assert.Equal([(5, 7), (7, 7)], reports);
    }
}
