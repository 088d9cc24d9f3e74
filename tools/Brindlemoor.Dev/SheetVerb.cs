/*
 * Sets up the "sheet" command, which draws the sprites under a folder into one labelled picture.
 * Run collects problems in a list, both those that ContactSheet.Draw reports and the message of a
 * content or file error that stops the work. They are printed to the error stream at the end and
 * decide the exit code.
 */
using System.CommandLine;

namespace Brindlemoor.Dev;

/// <summary>Draws a contact sheet of the sprites whose files lie under a folder.</summary>
internal static class SheetVerb
{
    private const string ContentFolderName = "content";

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("folder") { Description = "A folder of content." }.AcceptExistingOnly();
        var output = new Option<FileInfo>("--out") { Description = "The PNG file to write.", Required = true };
        var command = new Command("sheet", "Draws a labelled contact sheet of sprites.") { folder, output };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetRequiredValue(output)));
        return command;
    }

    private static int Run(DirectoryInfo folder, FileInfo output)
    {
        var problems = new List<string>();
        try
        {
            using var sheet = ContactSheet.Draw(SpritesUnder(folder), problems.Add);
            Screenshot.Save(sheet, output.FullName);
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
        {
            problems.Add(error.Message);
        }
        problems.ForEach(Console.Error.WriteLine);
        // A problem that Draw reported gives 1 even when the sheet was saved.
        return problems.Count == 0 ? 0 : 1;
    }

    private static List<Sprite> SpritesUnder(DirectoryInfo folder)
    {
        // A family may be made from drawings anywhere in the content.
        var root = folder;
        // Climbs to the nearest folder named "content"; past the top of the drive root is null,
        // and the given folder is read instead.
        while (root is { Name: not ContentFolderName })
        {
            root = root.Parent;
        }
        // The closing separator keeps "content/tree" from also matching files in "content/trees".
        var prefix = Path.TrimEndingDirectorySeparator(folder.FullName) + Path.DirectorySeparatorChar;
        var sprites = AssetCatalog.ReadOnlyKind<Sprite>((root ?? folder).FullName)
            .LoadAll<Sprite>()
            .FindAll(sprite => sprite.SourceFile.StartsWith(prefix, StringComparison.Ordinal));
        return sprites.Count > 0 ? sprites : throw new ContentException($"{folder}: there are no sprites here");
    }
}
