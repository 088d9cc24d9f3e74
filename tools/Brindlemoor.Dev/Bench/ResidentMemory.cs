/*
 * Reports the process's memory from three sources: the runtime's collector, the C allocator's own
 * statistics, and the kernel's list of mappings in /proc/self/smaps. ReadMappings turns that list
 * into Mapping objects, Arenas picks out those that belong to the allocator's extra arenas, and
 * CAllocator reads the statistics through MallInfo2. Breakdown and HeldFree combine these, and
 * give nothing or 0 where smaps does not exist. Trimmed changes what it measures, since it makes
 * the allocator hand memory back, so a breakdown of the untrimmed state has to be taken first.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Brindlemoor.Desktop;

namespace Brindlemoor.Dev;

/// <summary>What this process holds in memory, and where it lies.</summary>
internal static class ResidentMemory
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>The glibc allocator reserves each arena but the main one as a mapping of this size.</summary>
    private const long ArenaReservation = 64 * 1024 * 1024;

    public static double Megabytes()
    {
        // A new Process object is taken for each reading, because one object keeps the values it
        // first read until it is refreshed.
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.WorkingSet64 / Megabyte;
    }

    /// <summary>The managed heap and the C allocator's blocks in use, in megabytes.</summary>
    public static string Summary()
    {
        var gc = GC.GetGCMemoryInfo();
        var heap = CAllocator();
        // The managed size is the one recorded at the last collection, not the size at this
        // moment. The C figure is 0 where the allocator gives no statistics.
        return Line($"managed {gc.HeapSizeBytes / Megabyte:0.#} C {(heap?.InUse ?? 0) / Megabyte:0.#}");
    }

    /// <summary>Lines that break the resident memory down by what holds it.</summary>
    public static IEnumerable<string> Breakdown(GameWindow? window)
    {
        if (!File.Exists("/proc/self/smaps"))
        {
            yield break;
        }
        // One snapshot serves all the mapping figures below, so they agree with each other. It is
        // taken before the full collection forced further down and does not show what that frees.
        var mappings = ReadMappings();
        var files = mappings.Where(mapping => mapping.Path.StartsWith('/')).ToList();
        // Names in brackets, such as [heap] and [stack], count as anonymous along with mappings
        // that have no name.
        var anonymous = mappings.Where(mapping => !mapping.Path.StartsWith('/')).ToList();
        yield return Line($"resident {Total(mappings):0.#} MB: {Total(anonymous):0.#} MB anonymous, {Total(files):0.#} MB of files");

        var gc = GC.GetGCMemoryInfo();
        yield return Line($"managed heap {gc.HeapSizeBytes / Megabyte:0.#} MB after the last collection, {gc.TotalCommittedBytes / Megabyte:0.#} MB committed");

        // A background collection can pause the game twice, a blocking one only once, so just the
        // first duration is read for the latter.
        var (blocking, background) = (GC.GetGCMemoryInfo(GCKind.FullBlocking), GC.GetGCMemoryInfo(GCKind.Background));
        yield return Line($"the last full blocking collection ({blocking.Index}) paused the game {blocking.PauseDurations[0].TotalMilliseconds:0.0} ms, the last background one ({background.Index}) {background.PauseDurations[0].TotalMilliseconds:0.0} and {background.PauseDurations[1].TotalMilliseconds:0.0} ms; {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms in all");
        // The runtime lists generations 0 to 2 first, then the large object heap at index 3 and
        // the pinned object heap at index 4.
        var generations = gc.GenerationInfo.ToArray().Select((generation, i) =>
            Line($"{(i < 3 ? $"gen{i}" : i == 3 ? "large" : "pinned")} {generation.SizeAfterBytes / Megabyte:0.#} ({generation.FragmentationAfterBytes / Megabyte:0.#} free)"));
        // The collection forced here comes after the sizes and pauses above were read, so it does
        // not alter them. The C allocator's statistics below are read after it.
        yield return Line($"managed heap by generation after collection {gc.Index} of generation {gc.Generation}: {string.Join(", ", generations)}; alive after a full collection {GC.GetTotalMemory(forceFullCollection: true) / Megabyte:0.#} MB");

        var arenas = Arenas(mappings);
        var mainHeap = Total(anonymous.Where(mapping => mapping.Path == "[heap]"));
        yield return Line($"C allocator: the main heap {mainHeap:0.#} MB, {arenas.Count} more arenas {arenas.Sum(arena => arena.ResidentKb) / 1024.0:0.#} MB");
        if (CAllocator() is { } heap)
        {
            var (inUse, free, mapped) = (heap.InUse / Megabyte, heap.Free / Megabyte, heap.Mapped / Megabyte);
            yield return Line($"C allocator: {inUse:0.#} MB in use, of which {mapped:0.#} MB in blocks mapped on their own; {free:0.#} MB freed and held");
        }

        if (window is not null)
        {
            var (cached, limit) = window.TextureCache;
            yield return Line($"drawing library: {cached / Megabyte:0.#} MB of textures kept for reuse (limit {limit / Megabyte:0.#} MB)");
        }
        foreach (var line in GraphicsMemory.Lines())
        {
            yield return line;
        }

        // The main heap and the arenas are left out because they were reported above. The count
        // and total cover all the mappings that remain, though only the 12 largest are listed.
        var large = anonymous.Where(mapping => mapping.ResidentKb >= 4096 && mapping.Path != "[heap]" && !arenas.Contains(mapping))
            .OrderByDescending(mapping => mapping.ResidentKb).ToList();
        var largest = string.Join(", ", large.Take(12).Select(mapping => Line($"{mapping.ResidentKb / 1024.0:0.#}")));
        yield return Line($"other anonymous mappings of 4 MB or more: {large.Count}, {Total(large):0.#} MB ({largest})");

        // A library is usually mapped in several pieces, so they are summed by file name. Files of
        // the same name in different folders are summed together too.
        var byFile = files.GroupBy(mapping => Path.GetFileName(mapping.Path))
            .Select(group => (Name: group.Key, Megabytes: Total(group)))
            .OrderByDescending(file => file.Megabytes).Take(8);
        yield return "largest files: " + string.Join(", ", byFile.Select(file => Line($"{file.Name} {file.Megabytes:0.#} MB")));
    }

    /// <summary>
    /// The freed memory that the C allocator holds resident in its heaps, in megabytes: what they hold resident beyond
    /// the blocks in use in them. Some of it lies in pieces smaller than a page, which no trim can hand back.
    /// </summary>
    public static double HeldFree()
    {
        if (!File.Exists("/proc/self/smaps") || CAllocator() is not { } heap)
        {
            return 0;
        }
        var mappings = ReadMappings();
        var heaps = Total(mappings.Where(mapping => mapping.Path == "[heap]")) + Total(Arenas(mappings));
        // InUse includes the blocks mapped on their own, which lie outside the heaps, so they are
        // taken off first. With 50 MB resident in the heaps, 40 MB in use and 10 MB of that
        // mapped, the result is 50 - (40 - 10) = 20 MB.
        return heaps - (heap.InUse - heap.Mapped) / Megabyte;
    }

    /// <summary>
    /// How much of what the C allocator holds is freed memory that it has not handed back yet, by asking it to, and how
    /// long that took: the game asks it every second on a thread of the pool.
    /// </summary>
    public static string Trimmed()
    {
        var before = Megabytes();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Trim();
        var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        // The difference is in the working set of the whole process, so what other threads
        // allocate or free meanwhile is counted in it.
        return Line($"trimming the C allocator at the end took {elapsed:0.0} ms and {before - Megabytes():0.#} MB off");
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad = 0);

    /// <summary>
    /// Taking a FormattableString lets the numbers be formatted here, with a point for decimals
    /// whatever the system's culture. An interpolated string nested inside another is formatted on
    /// its own, which is why inner pieces with fractions go through Line as well.
    /// </summary>
    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static double Total(IEnumerable<Mapping> mappings) => mappings.Sum(mapping => mapping.ResidentKb) / 1024.0;

    /// <summary>The arenas that threads other than the first allocate from: a reserved mapping of their own each.</summary>
    private static HashSet<Mapping> Arenas(List<Mapping> mappings)
    {
        // Mapping has no equality of its own, so the set compares by reference: look up only
        // objects from the list that was passed in.
        HashSet<Mapping> arenas = [];
        for (var i = 0; i + 1 < mappings.Count; i++)
        {
            // An arena shows as a writable piece followed directly by an inaccessible one,
            // together 64 MB and aligned to 64 MB. For example, 7f0000000000-7f0000021000 rw-p and
            // 7f0000021000-7f0004000000 ---p span 0x4000000 bytes, which is 64 MB. Only the
            // writable piece is kept. The test relies on the list staying in address order.
            var (used, reserved) = (mappings[i], mappings[i + 1]);
            if (used.Path == "" && used.Permissions.StartsWith("rw", StringComparison.Ordinal) && reserved.Path == ""
                && reserved.Permissions.StartsWith("---", StringComparison.Ordinal) && used.End == reserved.Start
                && reserved.End - used.Start == ArenaReservation && used.Start % ArenaReservation == 0)
            {
                arenas.Add(used);
            }
        }
        return arenas;
    }

    private static List<Mapping> ReadMappings()
    {
        List<Mapping> mappings = [];
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // At most six fields, so that a path with spaces in it stays whole in the last one.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            // A mapping's header starts with an address range such as 7f00-7f10, while the detail
            // lines under it start with a name and a colon.
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                var range = fields[0].Split('-');
                mappings.Add(new Mapping(
                    long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    fields[1],
                    fields.Length > 5 ? fields[5].Trim() : ""));
            }
            else if (fields is ["Rss:", var kilobytes, ..] && mappings.Count > 0)
            {
                // The line belongs to the header read last, and gives its size in kilobytes.
                mappings[^1].ResidentKb = long.Parse(kilobytes, CultureInfo.InvariantCulture);
            }
        }
        return mappings;
    }

    private static (long InUse, long Free, long Mapped)? CAllocator()
    {
        try
        {
            var info = MallInfo2();
            // The allocator counts separately mapped blocks apart from those in its heaps, so the
            // two are added to give all that is in use.
            return ((long)info.InUse + (long)info.Mapped, (long)info.Free, (long)info.Mapped);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Null tells callers that this system's C library has no such statistics.
            return null;
        }
    }

    private sealed class Mapping(long start, long end, string permissions, string path)
    {
        public long Start { get; } = start;
        public long End { get; } = end;
        public string Permissions { get; } = permissions;
        public string Path { get; } = path;
        public long ResidentKb { get; set; }
    }

    /// <summary>
    /// This must match the C library's mallinfo2 structure: ten fields of size_t, in this order.
    /// Removing or moving even an unread field would shift the values of those after it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct HeapInfo
    {
        public nuint Arena;
        public nuint OrdinaryBlocks;
        public nuint SmallBlocks;
        public nuint MappedBlocks;
        public nuint Mapped;
        public nuint MaxMapped;
        public nuint SmallFree;
        public nuint InUse;
        public nuint Free;
        public nuint Releasable;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern HeapInfo MallInfo2();
}
