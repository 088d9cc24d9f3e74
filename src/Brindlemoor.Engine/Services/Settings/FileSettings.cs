using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>Settings kept in a JSON file. A damaged file is set aside, and the settings start afresh.</summary>
public sealed class FileSettings : MemorySettings
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string _path;

    public FileSettings(string path)
    {
        _path = path;
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            foreach (var entry in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [])
            {
                Values[entry.Key] = entry.Value;
            }
        }
        catch (JsonException)
        {
            AtomicFile.SetAside(path);
        }
    }

    public override void Save()
    {
        if (!HasUnsavedChanges)
        {
            return;
        }

        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(Values, Indented));
            base.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be saved: {exception.Message}");
        }
    }
}
