using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>Settings kept in a JSON file. A damaged file is set aside, and the settings start afresh.</summary>
public sealed class FileSettings : MemorySettings
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string _path;

    /// <summary>The most that the settings can take up: they run to a few hundred bytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    public FileSettings(string path)
    {
        _path = path;
        try
        {
            if (AtomicFile.Read(path, MaxBytes) is not { } content)
            {
                return;
            }
            foreach (var entry in JsonSerializer.Deserialize<Dictionary<string, string>>(content) ?? [])
            {
                Values[entry.Key] = entry.Value;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            Values.Clear();
            var setAside = AtomicFile.SetAside(path);
            Log.Error($"{Path.GetFileName(path)} could not be read and was set aside as {Path.GetFileName(setAside)}; "
                + $"the settings start afresh: {error.Message}");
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
