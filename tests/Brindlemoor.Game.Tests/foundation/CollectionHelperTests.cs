/*
 * Pins down the edge cases of the collection extension methods: missing keys, null or empty lists,
 * indexes out of range, and lists changed while they are walked. The tests are independent and
 * build their own small inputs, so the expected arrays can be worked out by hand. Several of them
 * fix the order of results or the exact exception text, which callers would notice if it changed.
 */
namespace Brindlemoor.Tests;

public class CollectionHelperTests
{
    [Fact]
    public void DictionaryReadsFallBackAndListsGrowUnderTheirKey()
    {
        var counts = new Dictionary<string, int> { ["none"] = 0 };
        var lists = new Dictionary<string, List<int>>();
        lists.AddOrNewList("a", 1);
        lists.AddOrNewList("a", 2);
        var ran = new List<string>();
        counts.TryGetAndRun("none", value => ran.Add($"value {value}"), () => ran.Add("missing"));
        counts.TryGetAndRun("other", value => ran.Add($"value {value}"), () => ran.Add("missing"));
        // With no fallback action a missing key does nothing, so the list stays at two entries.
        counts.TryGetAndRun("other", value => ran.Add($"value {value}"));

        // A stored 0 is returned as it is, not replaced by the fallback, and a null key gives the
        // fallback instead of throwing.
        Assert.Equal((0, 7, 7), (counts.GetOrDefault("none", 7), counts.GetOrDefault("other", 7), counts.GetOrDefault(null, 7)));
        Assert.Equal([1, 2], lists["a"]);
        Assert.Equal(["value 0", "missing"], ran);
    }

    [Fact]
    public void GroupsStandInTheOrderOfTheirFirstElements()
    {
        var byParity = new[] { 3, 2, 5, 4 }.GroupToDictionary(number => number % 2);
        // When the selector returns a list, a word joins one group per letter. "aa" yields 'a'
        // twice and is listed twice, while "" has no letters and lands nowhere.
        var byLetters = new[] { "ab", "", "ba", "aa" }.GroupToDictionary(word => word.Select(letter => letter).ToList());

        Assert.Equal([1, 0], byParity.Keys);
        Assert.Equal([3, 5], byParity[1]);
        Assert.Equal(['a', 'b'], byLetters.Keys);
        Assert.Equal(["ab", "ba", "aa", "aa"], byLetters['a']);
        Assert.Empty(Array.Empty<int>().GroupToDictionary(number => number));
    }

    [Fact]
    public void TheKeyOfAValueIsTheFirstThatHoldsIt()
    {
        var owners = new OrderedDictionary<string, int> { ["b"] = 1, ["a"] = 1, ["c"] = 2 };

        // Both "b" and "a" hold 1; "b" was inserted first, so it wins.
        Assert.Equal("b", owners.GetKeyFromValue(1));
        Assert.Throws<KeyNotFoundException>(() => owners.GetKeyFromValue(3));
        Assert.Equal(["b:1", "a:1", "c:2"], owners.ToList((key, value) => $"{key}:{value}"));
    }

    [Fact]
    public void ReadsOfMissingOrEmptyListsFailWithTheirMessages()
    {
        List<string> words = ["a", "b"];

        // On a list of strings this clamps the index and returns the element there: -5 gives "a"
        // and 9 gives "b".
        Assert.Equal(("a", "b"), (words.GetClosestIndex(-5), words.GetClosestIndex(9)));
        Assert.Equal("list", Assert.Throws<ArgumentNullException>(() => ((List<int>)null!).GetClamped(0)).ParamName);
        Assert.Equal("The list is empty.", Assert.Throws<InvalidOperationException>(() => new List<int>().GetClamped(0)).Message);
        Assert.Equal("List is null or empty.", Assert.Throws<ArgumentException>(() => new List<string>().GetClosestIndex(0)).Message);
        Assert.Equal("List cannot be null or empty", Assert.Throws<ArgumentException>(() => new List<int>().GetClosestValue(0)).Message);
        Assert.Equal("list", Assert.Throws<ArgumentNullException>(() => ((List<int>)null!).GetRangeClamped(0, 1)).ParamName);
        // Unlike the reads above, this one treats a null list as out of range and returns the
        // fallback.
        Assert.Equal(-1, ((List<int>?)null).TryGetValue(0, -1));
    }

    [Theory]
    [InlineData(2, 10, new[] { 2, 3, 4 })]
    [InlineData(-3, 2, new[] { 0, 1 })]
    [InlineData(5, 1, new int[0])]
    [InlineData(1, 0, new int[0])]
    [InlineData(1, -2, new int[0])]
    public void ARangeIsCutToTheList(int start, int count, int[] range)
    {
        // The start is clamped before the count is applied, so -3 with a count of 2 still gives
        // two elements, 0 and 1. A start at the end or a count of zero or less gives an empty
        // list.
        Assert.Equal(range, new List<int> { 0, 1, 2, 3, 4 }.GetRangeClamped(start, count));
    }

    [Fact]
    public void SmallListOperations()
    {
        List<int> queue = [4, 5, 6];
        var visited = new List<int>();
        // The count is read again at each pass. Visiting 4 removes 6, visiting 5 removes 5 itself,
        // and index 2 is then past the end. A plain foreach over a List would throw after the
        // first removal.
        queue.ForEachIndexed((number, index) =>
        {
            visited.Add(number);
            queue.RemoveAt(queue.Count - 1);
        });

        Assert.Equal([4, 5], visited);
        Assert.Equal(4, queue.Pop());
        Assert.Equal(0, new List<int>().Pop());
        Assert.Equal([2, 3], new[] { 1, 2, 3 }.TakeLast(2));
        // Elements of another type and nulls are dropped, not converted.
        Assert.Equal(["x", "y"], new object[] { "x", 1, null!, "y" }.ToList<string>());
        Assert.Equal(9, Array.Empty<int>().MaxValue(number => number, defaultValue: 9));
        // The default serves only the empty case: with three negative numbers the answer is -1,
        // not 9.
        Assert.Equal(-1, new[] { -3, -1, -2 }.MaxValue(number => number, defaultValue: 9));
    }

    [Fact]
    public void ChecksAndCopies()
    {
        List<int> numbers = [1, 2, 2, 3, 3, 3];
        var set = new HashSet<int> { 1 };
        set.AddRange([2, 2]);

        Assert.True(numbers.HasDuplicates());
        Assert.False(new[] { 1, 2 }.HasDuplicates());
        // A repeated key is reported once, however often it occurs: 3 stands three times in the
        // input.
        Assert.Equal([2, 3], numbers.FindDuplicates(number => number));
        Assert.True(numbers.IsLastIndex(5));
        Assert.Equal((true, false, false), (5.IsInBounds(numbers), 6.IsInBounds(numbers), (-1).IsInBounds(numbers)));
        Assert.Equal([1, 2], set);
        Assert.Throws<ArgumentNullException>("collection", () => set.AddRange(null!));

        var original = new InventoryData();
        original.AddItem("wood", 3);
        var copy = original.DeepClone();
        // Changing the copy must not reach the original, so 3 + 1 shows up in the copy alone.
        copy.AddItem("wood", 1);
        Assert.Equal((3, 4), (original.GetQuantity("wood"), copy.GetQuantity("wood")));
    }
}
