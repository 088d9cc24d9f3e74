using System.IO.Compression;
using System.Text.Json.Nodes;

namespace Brindlemoor.Tests;

/// <summary>Saves that the tests keep, as the game wrote them, and changed as the game's own checks would not let them be.</summary>
internal static class KeptSaves
{
    /// <summary>Copies a kept folder's files into another. Large files are kept compressed, and come out unpacked.</summary>
    public static void CopyInto(string kept, string folder)
    {
        foreach (var file in Directory.GetFiles(kept))
        {
            var name = Path.GetFileName(file);
            if (name.EndsWith(".gz", StringComparison.Ordinal))
            {
                using var packed = new GZipStream(File.OpenRead(file), CompressionMode.Decompress);
                using var unpacked = File.Create(Path.Combine(folder, name[..^3]));
                packed.CopyTo(unpacked);
            }
            else
            {
                File.Copy(file, Path.Combine(folder, name));
            }
        }
    }

    /// <summary>A save file's members without its checksum and its seal, so that whatever is changed in it goes unchecked.</summary>
    public static JsonObject Unsealed(string file)
    {
        var root = JsonNode.Parse(file)!.AsObject();
        root.Remove("checksum");
        root.Remove("seal");
        return root;
    }
}
