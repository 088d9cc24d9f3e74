/*
 * Reads one object of a save from JSON and refuses values out of range, all within the constructor
 * and without touching the scene. SceneRestorer then uses the ids to find or make the object, and
 * ApplyTraits and the component list to fill it. A trait that the save leaves out stays null here,
 * which later means that the object keeps its own.
 */
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>One object of a saved scene, read and checked.</summary>
internal sealed class SceneEntry
{
    private const int MaxComponents = 256;
    private const int LayerCount = 32;

    private readonly string? _tag;
    private readonly int? _layer;
    private readonly bool? _active;

    public SceneEntry(JsonElement json)
    {
        Id = json.Required(SceneKeys.Id).GetInt64();
        TemplateId = json.Optional(SceneKeys.Template)?.GetInt64();
        IsAuthored = json.Optional(SceneKeys.Authored)?.GetBoolean() ?? false;
        Name = json.Optional(SceneKeys.Name)?.GetString();
        _tag = json.Optional(SceneKeys.Tag)?.GetString();
        _layer = json.Optional(SceneKeys.Layer)?.GetInt32();
        _active = json.Optional(SceneKeys.Active)?.GetBoolean();
        Position = Codecs.For<Vector3>().Read(json.Required(SceneKeys.Position), null);
        // The key must be there even for an object without a parent, which is saved with None, -1.
        ParentId = json.Required(SceneKeys.Parent).GetInt64();

        var components = json.Required(SceneKeys.Components);
        // Layers 0 to 31 pass, and so does a missing one, since null matches neither bound.
        if (Id <= 0 || _layer is < 0 or >= LayerCount || components.GetArrayLength() > MaxComponents)
        {
            throw new InvalidDataException($"The object {Id} is out of bounds.");
        }
        foreach (var members in components.EnumerateArray())
        {
            // Like an unknown member, a component that this build does not have is passed over.
            if (SavedTypes.Find(members.Required(SceneKeys.Type).GetString(), typeof(Component)) is { } type)
            {
                var schema = SaveSchema.Of(type);
                // What this throws ends the reading before any object is made.
                schema.Check(members);
                Components.Add((schema, members));
            }
        }
    }

    public long Id { get; }
    public long? TemplateId { get; }
    public bool IsAuthored { get; }
    public string? Name { get; }
    public Vector3 Position { get; }
    public long ParentId { get; }
    /// <summary>
    /// In saved order, which SceneRestorer relies on when it pairs these with the object's
    /// components by position.
    /// </summary>
    public List<(SaveSchema Schema, JsonElement Members)> Components { get; } = [];

    public void ApplyTraits(SceneObject target)
    {
        target.Layer = _layer ?? target.Layer;
        target.Tag = _tag ?? target.Tag;
        target.Name = Name ?? target.Name;
        target.Active = _active ?? target.Active;
    }
}
