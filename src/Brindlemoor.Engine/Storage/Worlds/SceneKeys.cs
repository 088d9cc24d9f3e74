namespace Brindlemoor.Engine;

/// <summary>The JSON names of a saved scene.</summary>
internal static class SceneKeys
{
    public static ReadOnlySpan<byte> Objects => "objects"u8;
    public static ReadOnlySpan<byte> LastId => "lastId"u8;
    public static ReadOnlySpan<byte> Id => "id"u8;
    public static ReadOnlySpan<byte> Template => "template"u8;
    public static ReadOnlySpan<byte> Authored => "authored"u8;
    public static ReadOnlySpan<byte> Name => "name"u8;
    public static ReadOnlySpan<byte> Tag => "tag"u8;
    public static ReadOnlySpan<byte> Layer => "layer"u8;
    public static ReadOnlySpan<byte> Active => "active"u8;
    public static ReadOnlySpan<byte> Position => "position"u8;
    public static ReadOnlySpan<byte> Parent => "parent"u8;
    public static ReadOnlySpan<byte> Components => "components"u8;
    public static ReadOnlySpan<byte> Type => "$type"u8;
}
