namespace Brindlemoor.Engine;

/// <summary>A JSON file that its user reads for itself.</summary>
[AssetFile(".json")]
public sealed class TextAsset : Asset
{
    public string Text => field ??= File.ReadAllText(SourceFile);
}
