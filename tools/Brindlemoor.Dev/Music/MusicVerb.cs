/*
 * Turns each score under the score folder into an Ogg song, then measures the written song. The
 * command's action calls Run, which takes the scores one by one through reading, synthesis,
 * encoding and measuring. Expected failures and level faults are gathered as text, and any of them
 * makes the exit code 1.
 */
using System.CommandLine;
using System.ComponentModel;

namespace Brindlemoor.Dev;

/// <summary>Renders every score to the Ogg file that the game plays, and measures the result.</summary>
internal static class MusicVerb
{
    public static string ScoreFolder => Path.Combine(Repository.Root, "tools", "Brindlemoor.Dev", "Music", "Scores");

    public static string SongFolder => Path.Combine(Repository.ContentFolder, "GameResources", "Audio", "Music");

    public static Command Create()
    {
        var command = new Command("music", "Renders the scores to the game's songs and checks their levels (in dB).");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>
    /// Sorted because GetFiles promises no order.
    /// </summary>
    public static IEnumerable<string> Scores() =>
        Directory.GetFiles(ScoreFolder, "*.score", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    /// <summary>
    /// Keeps subfolders: a/b.score under ScoreFolder becomes a/b.ogg under SongFolder.
    /// </summary>
    public static string SongOf(string score) =>
        Path.Combine(SongFolder, Path.ChangeExtension(Path.GetRelativePath(ScoreFolder, score), ".ogg"));

    private static int Run()
    {
        // ToList forces the lazy query, so rendering ends before any problem is printed.
        var problems = Scores().SelectMany(Render).ToList();
        problems.ForEach(Console.Error.WriteLine);
        return problems.Count == 0 ? 0 : 1;
    }

    private static IEnumerable<string> Render(string score)
    {
        var song = SongOf(score);
        try
        {
            OggEncoder.Write(Synthesizer.Perform(ScoreReader.Read(File.ReadAllText(score), score)), song);
        }
        catch (Exception error) when (error is ContentException or IOException or Win32Exception)
        {
            // A score that fails this way yields one problem and skips measuring, while later
            // scores still render.
            return [error.Message];
        }
        var name = Path.GetFileName(song);
        var levels = SongLevels.OfFile(song);
        Console.WriteLine($"{name,-20}{new FileInfo(song).Length / 1024,5} KB  {levels}");
        return levels.Faults().Select(fault => $"{name} {fault}");
    }
}
