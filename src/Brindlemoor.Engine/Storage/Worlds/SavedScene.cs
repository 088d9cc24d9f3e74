using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>The objects of a save, all read and checked, and none of them yet in the scene.</summary>
public sealed class SavedScene
{
    internal const int MaxObjects = 100_000;

    private const int MaxNesting = 32;

    private readonly List<SceneEntry> _entries = [];
    private long _lastId;

    /// <exception cref="InvalidDataException">The content is damaged.</exception>
    internal SavedScene(ReadOnlyMemory<byte> content) => Codecs.Strictly(() => Read(JsonElement.Parse(content.Span)));

    /// <summary>Every saved value of one member, to judge before anything is restored. Not for references.</summary>
    public IEnumerable<TValue> ValuesOf<TComponent, TValue>(string member)
        where TComponent : Component
    {
        foreach (var (schema, members) in _entries.SelectMany(entry => entry.Components))
        {
            if (schema.Type.IsAssignableTo(typeof(TComponent)) && members.TryGetProperty(member, out var value))
            {
                yield return Codecs.For<TValue>().Read(value, null);
            }
        }
    }

    /// <summary>Finds or makes every object and fills in its members. Answers the objects in their saved order.</summary>
    /// <param name="references">Takes the saved ids.</param>
    /// <param name="admits">The closed table of templates that a save may instantiate.</param>
    /// <param name="makesLooseObjects">
    /// Whether an object that neither a template nor the scene makes is made bare, with the components saved.
    /// </param>
    public List<SceneObject> Restore(ReferenceTable references, Predicate<Template> admits, bool makesLooseObjects = true)
    {
        references.LastId = Math.Max(references.LastId, _lastId);
        return new SceneRestorer(references, admits, makesLooseObjects).Restore(_entries);
    }

    private void Read(JsonElement json)
    {
        var objects = json.Required(SceneKeys.Objects);
        _lastId = json.Required(SceneKeys.LastId).GetInt64();
        if (objects.GetArrayLength() is 0 or > MaxObjects || _lastId is < 0 or > int.MaxValue)
        {
            throw new InvalidDataException("The number of objects is out of bounds.");
        }
        _entries.AddRange(objects.EnumerateArray().Select(entry => new SceneEntry(entry)));
        CheckNesting();
    }

    private void CheckNesting()
    {
        var parents = new Dictionary<long, long>(_entries.Count);
        _entries.ForEach(entry => parents[entry.Id] = entry.ParentId);
        foreach (var entry in _entries)
        {
            var depth = 0;
            for (var id = entry.ParentId; parents.TryGetValue(id, out id);)
            {
                if (++depth > MaxNesting)
                {
                    throw new InvalidDataException($"The object {entry.Id} lies too deep, or within itself.");
                }
            }
        }
    }
}
