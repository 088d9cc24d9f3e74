using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brindlemoor.Dev;

/// <summary>Writes samples as an Ogg Vorbis file, by way of the program oggenc.</summary>
internal static class OggEncoder
{
    private const int Quality = 2;

    public static void Write(float[] samples, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Without a fixed serial number, an unchanged score would give a changed file.
        string[] arguments =
        [
            "--quiet", "--raw", $"--raw-chan={Synthesizer.Channels}", $"--raw-rate={Synthesizer.SampleRate}",
            $"--quality={Quality}", "--serial=1", $"--output={path}", "-",
        ];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        using (var input = encoder.StandardInput.BaseStream)
        {
            var words = Array.ConvertAll(samples, sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
            input.Write(MemoryMarshal.AsBytes(words.AsSpan()));
        }
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {path}");
        }
    }
}
