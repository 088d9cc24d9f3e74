namespace Brindlemoor.Engine;

/// <summary>Reads one locale's table from the YAML files in its folders, each a flat map from key to text.</summary>
internal static class StringTableReader
{
    public const string Folder = "strings";

    /// <exception cref="ContentException">An entry is not a text, or a key is written twice.</exception>
    public static OrderedDictionary<string, string> Read(IEnumerable<string> localeFolders)
    {
        var nodes = new Dictionary<string, Node>();
        var table = new OrderedDictionary<string, string>();
        foreach (var (key, node) in localeFolders.SelectMany(Entries))
        {
            if (!nodes.TryAdd(key, node))
            {
                throw node.Problem($"'{key}' is also defined at {nodes[key].Origin}");
            }
            table[key] = node.AsText();
        }
        return table;
    }

    private static IEnumerable<KeyValuePair<string, Node>> Entries(string localeFolder) =>
        Directory.GetFiles(localeFolder, "*.yaml")
            .Order(StringComparer.Ordinal)
            .SelectMany(file =>
                YamlReader.Read(file, $"{Folder}/{Path.GetFileName(localeFolder)}/{Path.GetFileName(file)}").Entries);
}
