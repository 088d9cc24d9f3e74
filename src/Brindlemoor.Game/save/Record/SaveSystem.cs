/*
 * Maps a record's name to a file with the colony extension and passes the reading and writing on
 * to SaveStore. The methods that take a name check it with IsValidFilename first, so a refused
 * name ends as false, null or no action. The name of the last save is kept in the host's settings,
 * apart from the files.
 */
using System.Diagnostics.CodeAnalysis;
using System.IO;

namespace Steadfold;

/// <summary>The files of the slots' <see cref="SaveData"/> records. No file error escapes it.</summary>
public static class SaveSystem
{
    public const string Extension = ".colony";
    public const string LastSaveKey = "last_save_colony";

    /// <summary>
    /// A dot is refused because GetAllSave cuts file names at the first one, so a name containing
    /// it would not be listed whole.
    /// </summary>
    public static bool IsValidFilename([NotNullWhen(true)] string? name) =>
        name is not null && !name.Contains('.') && SaveStore.IsFileName(name);

    public static bool DoesFileExist(string name) => IsValidFilename(name) && SaveStore.FileExists(name + Extension);

    /// <summary>Writes a record, and answers whether it reached the disk.</summary>
    public static bool SaveFile<T>(string name, T record)
        where T : class => IsValidFilename(name) && SaveStore.SaveRecord(name + Extension, record);

    /// <summary>
    /// Null stands for a refused name as well as a missing file; SaveData.AutoLoad then starts a
    /// new record.
    /// </summary>
    public static T? LoadFile<T>(string name)
        where T : class => DoesFileExist(name) ? SaveStore.LoadRecord<T>(name + Extension) : null;

    public static void DeleteFile(string name)
    {
        if (IsValidFilename(name))
        {
            SaveStore.DeleteFile(name + Extension);
        }
    }

    public static void SetLastSave(string name)
    {
        if (IsValidFilename(name))
        {
            Host.Current.Settings.SetString(LastSaveKey, name);
        }
    }

    public static string GetLastSave() => Host.Current.Settings.GetString(LastSaveKey);

    /// <summary>
    /// Two files such as a.colony and a.b.colony both shorten to a, hence Distinct. Ordinal order
    /// does not depend on the machine's language.
    /// </summary>
    public static List<string> GetAllSave() => Directory.Exists(SaveStore.Folder)
        ? [.. Directory.EnumerateFiles(SaveStore.Folder, "*" + Extension)
            .Select(path => Path.GetFileName(path).Split('.')[0])
            .Distinct()
            .Order(StringComparer.Ordinal)]
        : [];
}
