using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Brindlemoor;

public static partial class Extensions
{
    private static readonly JsonSerializerOptions CloneOptions = new() { IncludeFields = true };

    /// <summary>The element at <paramref name="index"/>, or the one at the nearer end of the list.</summary>
    public static T GetClamped<T>(this IReadOnlyList<T> list, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
        {
            throw new InvalidOperationException("The list is empty.");
        }
        return list[Math.Clamp(index, 0, list.Count - 1)];
    }

    /// <summary>The element nearest to an index. Lists of integers must name the type argument to get this.</summary>
    public static T GetClosestIndex<T>(this IReadOnlyList<T> list, int index)
    {
        if (list is null || list.Count == 0)
        {
            throw new ArgumentException("List is null or empty.");
        }
        return list.GetClamped(index);
    }

    /// <summary>In an ascending list, the position of the last number not above the target; -1 without one.</summary>
    public static int GetClosestIndex(this IReadOnlyList<int> numbers, int target)
    {
        RequireNumbers(numbers);
        for (var i = 0; i < numbers.Count; i++)
        {
            if (numbers[i] <= target && (i == numbers.Count - 1 || target < numbers[i + 1]))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The largest number not above the target; 0 without one.</summary>
    public static int GetClosestValue(this IReadOnlyList<int> numbers, int target)
    {
        RequireNumbers(numbers);
        return numbers.Where(number => number <= target).DefaultIfEmpty().Max();
    }

    public static List<T> GetRangeClamped<T>(this IReadOnlyList<T> list, int startIndex, int count)
    {
        ArgumentNullException.ThrowIfNull(list);
        return [.. list.Skip(startIndex).Take(count)];
    }

    [return: NotNullIfNotNull(nameof(def))]
    public static T? TryGetValue<T>(this IReadOnlyList<T>? list, int index, T? def = default)
    {
        return list is not null && index.IsInBounds(list) ? list[index] : def;
    }

    /// <summary>Removes and returns the element at the front.</summary>
    public static T? Pop<T>(this IList<T> list)
    {
        if (list.Count == 0)
        {
            return default;
        }
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>Walks by index, so the action may change the list.</summary>
    public static void ForEachIndexed<T>(this IReadOnlyList<T> list, Action<T, int> action)
    {
        for (var i = 0; i < list.Count; i++)
        {
            action(list[i], i);
        }
    }

    /// <summary>The elements of an untyped array that are of type <typeparamref name="T"/>.</summary>
    public static List<T> ToList<T>(this Array array) => [.. array.OfType<T>()];

    public static float MaxValue<T>(this IEnumerable<T> enumerable, Func<T, float> valueGetter, float defaultValue = 0)
    {
        return enumerable.Select(valueGetter).DefaultIfEmpty(defaultValue).Max();
    }

    public static bool HasDuplicates<T>(this IReadOnlyCollection<T> list) => list.Distinct().Count() < list.Count;

    public static List<TKey> FindDuplicates<T, TKey>(this IEnumerable<T> list, Func<T, TKey> keySelector)
    {
        return [.. list.GroupBy(keySelector).Where(group => group.Count() > 1).Select(group => group.Key)];
    }

    public static bool IsLastIndex<T>(this IReadOnlyCollection<T> list, int index) => index + 1 == list.Count;

    public static bool IsInBounds<T>(this int index, IReadOnlyCollection<T> list) => index >= 0 && index < list.Count;

    public static void AddRange<T>(this ISet<T> hashSet, IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(hashSet);
        ArgumentNullException.ThrowIfNull(collection);
        hashSet.UnionWith(collection);
    }

    /// <summary>Copies plain data, through its public fields and properties.</summary>
    public static T DeepClone<T>(this T obj)
    {
        return JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(obj, CloneOptions), CloneOptions)!;
    }

    private static void RequireNumbers(IReadOnlyList<int>? numbers)
    {
        if (numbers is null || numbers.Count == 0)
        {
            throw new ArgumentException("List cannot be null or empty");
        }
    }
}
