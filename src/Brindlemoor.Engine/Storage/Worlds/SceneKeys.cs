/*
 * Holds the keys that SceneWriter writes and that SceneEntry and SavedScene look up, so both sides
 * agree on them. Changing a text here makes existing saves unreadable or drops their values.
 */
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>The JSON names of a saved scene.</summary>
internal static class SceneKeys
{
    public static readonly JsonEncodedText Objects = JsonEncodedText.Encode("objects");
    public static readonly JsonEncodedText LastId = JsonEncodedText.Encode("lastId");
    public static readonly JsonEncodedText Id = JsonEncodedText.Encode("id");
    public static readonly JsonEncodedText Template = JsonEncodedText.Encode("template");
    public static readonly JsonEncodedText Authored = JsonEncodedText.Encode("authored");
    public static readonly JsonEncodedText Name = JsonEncodedText.Encode("name");
    public static readonly JsonEncodedText Tag = JsonEncodedText.Encode("tag");
    public static readonly JsonEncodedText Layer = JsonEncodedText.Encode("layer");
    public static readonly JsonEncodedText Active = JsonEncodedText.Encode("active");
    public static readonly JsonEncodedText Position = JsonEncodedText.Encode("position");
    public static readonly JsonEncodedText Parent = JsonEncodedText.Encode("parent");
    public static readonly JsonEncodedText Components = JsonEncodedText.Encode("components");
    public static readonly JsonEncodedText Type = JsonEncodedText.Encode("$type");

    /// <summary>
    /// Throws KeyNotFoundException when the key is missing. The lookup compares unescaped names, so
    /// a key must hold no character that JSON would escape.
    /// </summary>
    public static JsonElement Required(this JsonElement json, JsonEncodedText key) =>
        json.GetProperty(key.EncodedUtf8Bytes);

    /// <summary>
    /// Null only for a missing key. A JSON null comes back as an element, on which GetInt32 throws
    /// but GetString answers null.
    /// </summary>
    public static JsonElement? Optional(this JsonElement json, JsonEncodedText key) =>
        json.TryGetProperty(key.EncodedUtf8Bytes, out var value) ? value : null;
}
