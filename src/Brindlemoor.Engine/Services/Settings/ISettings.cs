namespace Brindlemoor.Engine;

/// <summary>Small values by key that stay on this device, apart from any save.</summary>
public interface ISettings
{
    int GetInt(string key, int fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    /// <summary>Writes the changes now. They are also written when the game quits.</summary>
    void Save();
}
