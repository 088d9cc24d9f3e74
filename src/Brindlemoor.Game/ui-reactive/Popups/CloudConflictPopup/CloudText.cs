namespace Gromkin.UI;

/// <summary>Wording that the cloud questions share.</summary>
internal static class CloudText
{
    /// <summary>A text followed by the name of the village that it is about, unless the slot is 0.</summary>
    public static string AboutSlot(string key, int slot) =>
        slot > 0 ? $"{Translator.Get(key)} {Translator.Get("cloud/village_name", $"{slot}")}" : Translator.Get(key);
}
