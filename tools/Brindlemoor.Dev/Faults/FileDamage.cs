using System.Diagnostics;

namespace Brindlemoor.Dev;

/// <summary>The ways in which a crash, a bad disk, a sync tool or another computer leaves a file.</summary>
internal enum Damage
{
    Truncated,
    Flipped,
    Empty,
    Huge,
    LinkOutside,
    LinkToDevice,
    Device,
    Directory,
    Fifo,
}

internal static class FileDamage
{
    /// <summary>A file that the system lets grow to this size without storing it.</summary>
    public const long HugeBytes = 3L << 30;

    /// <summary>Where a flip lands half the time: the header, which a checksum may not cover.</summary>
    private const int HeaderBytes = 128;

    /// <summary>Whether the damage leaves bytes of the file that the game must keep.</summary>
    public static bool LeavesContent(Damage damage) => damage is Damage.Truncated or Damage.Flipped or Damage.Empty or Damage.Huge;

    /// <summary>Damages the file at a path, which need not exist, and says how.</summary>
    /// <param name="outside">A file outside the game's folders, which a link may point at.</param>
    public static string Apply(Damage damage, string path, Random random, string outside)
    {
        var sound = Entries.Read(path) ?? [];
        switch (damage)
        {
            case Damage.Truncated:
                var kept = sound.Length == 0 ? 0 : random.Next(sound.Length);
                File.WriteAllBytes(path, sound[..kept]);
                return $"cut to {kept} of {sound.Length} bytes";
            case Damage.Flipped when sound.Length > 0:
                var at = random.Next(2) == 0 ? random.Next(Math.Min(HeaderBytes, sound.Length)) : random.Next(sound.Length);
                var bit = random.Next(8);
                sound[at] ^= (byte)(1 << bit);
                File.WriteAllBytes(path, sound);
                return $"bit {bit} of byte {at} flipped";
            case Damage.Flipped or Damage.Empty:
                File.WriteAllBytes(path, []);
                return "emptied";
            case Damage.Huge:
                using (var file = new FileStream(path, FileMode.Create))
                {
                    file.Write(sound);
                    file.SetLength(HugeBytes);
                }
                return $"grown to {HugeBytes >> 30} GB";
            case Damage.LinkOutside:
                Replace(path, () => File.CreateSymbolicLink(path, outside));
                return "a link to a file outside";
            case Damage.LinkToDevice:
                Replace(path, () => File.CreateSymbolicLink(path, "/dev/zero"));
                return "a link to /dev/zero";
            case Damage.Device:
                Replace(path, () => Run("mknod", path, "c", "1", "5"));
                return "a device that reads as endless zeros";
            case Damage.Directory:
                Replace(path, () => File.WriteAllText(Path.Combine(System.IO.Directory.CreateDirectory(path).FullName, "inside"), "inside"));
                return "a folder";
            default:
                Replace(path, () => Run("mkfifo", path));
                return "a FIFO that no one writes";
        }
    }

    private static void Replace(string path, Action make)
    {
        File.Delete(path);
        make();
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new IOException($"{program} failed: {error.Trim()}");
        }
    }
}
