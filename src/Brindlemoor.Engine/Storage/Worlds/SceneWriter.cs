/*
 * Writes the lasting objects of a scene as JSON, each with its identity, traits, place and
 * components, in the order given. Ids come from the reference table, which may hand out new
 * numbers along the way, so writing also changes the table. What is left out here decides what a
 * load leaves alone or must find elsewhere.
 */
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>Writes scene objects in the form that <see cref="SavedScene"/> reads.</summary>
internal static class SceneWriter
{
    private static readonly Codec<Vector3> Positions = Codecs.For<Vector3>();

    public static void Write(Utf8JsonWriter json, IEnumerable<SavedObject> objects, ReferenceTable references)
    {
        references.ForgetDestroyed();
        json.WriteStartObject();
        json.WriteStartArray(SceneKeys.Objects);
        var count = 0;
        // Also passes over an object with an ancestor that is destroyed or doomed, so a child is
        // not saved without its parent.
        foreach (var saved in objects.Where(saved => ReferenceTable.Lasts(saved.Object)))
        {
            // SavedScene refuses more than this, so the save fails now and not at loading. The
            // 100,000th object is still written.
            if (++count > SavedScene.MaxObjects)
            {
                throw new NotSupportedException("The scene has more objects than could be read back.");
            }
            json.WriteStartObject();
            WriteIdentity(json, saved.Object, references);
            WriteTraits(json, saved.Object, saved.Traits);
            WritePlace(json, saved.Object.Transform, references);
            WriteComponents(json, saved, references);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        // Must come after the objects: IdOf may have raised LastId while they were written, and a
        // load numbers newcomers from this value on.
        json.WriteNumber(SceneKeys.LastId, references.LastId);
        json.WriteEndObject();
    }

    private static void WriteIdentity(Utf8JsonWriter json, SceneObject target, ReferenceTable references)
    {
        json.WriteNumber(SceneKeys.Id, references.IdOf(target));
        // Tells the restorer where the object comes from: a template to instantiate, the authored
        // scene, or, with neither key, a loose object that it may make bare.
        if (target.Template is { } template)
        {
            json.WriteNumber(SceneKeys.Template, references.IdOf(template));
        }
        else if (target.AuthoredPath is not null)
        {
            json.WriteBoolean(SceneKeys.Authored, true);
        }
    }

    /// <summary>
    /// A trait that is not asked for gets no key. Layer | Tag, for instance, writes two, and on
    /// loading the object keeps its own name and active state.
    /// </summary>
    private static void WriteTraits(Utf8JsonWriter json, SceneObject target, SavedTraits traits)
    {
        if ((traits & SavedTraits.Layer) != 0)
        {
            json.WriteNumber(SceneKeys.Layer, target.Layer);
        }
        if ((traits & SavedTraits.Tag) != 0)
        {
            json.WriteString(SceneKeys.Tag, target.Tag);
        }
        if ((traits & SavedTraits.Name) != 0)
        {
            json.WriteString(SceneKeys.Name, target.Name);
        }
        if ((traits & SavedTraits.Active) != 0)
        {
            json.WriteBoolean(SceneKeys.Active, target.Active);
        }
    }

    private static void WritePlace(Utf8JsonWriter json, Transform transform, ReferenceTable references)
    {
        json.WritePropertyName(SceneKeys.Position);
        Positions.Write(json, transform.LocalPosition, references);
        // The position is local to this parent, so the two belong together. Without a parent
        // IdOf(null) gives None, and -1 is written.
        json.WriteNumber(SceneKeys.Parent, references.IdOf(transform.Parent?.Owner));
    }

    private static void WriteComponents(Utf8JsonWriter json, SavedObject saved, ReferenceTable references)
    {
        json.WriteStartArray(SceneKeys.Components);
        var components = saved.Object.Components;
        // The first is the transform, which went as the object's place.
        for (var i = 1; i < components.Count; i++)
        {
            // A doomed component is skipped before the caller's predicate is asked about it.
            if (!components[i].IsDoomed && saved.Saves(components[i]))
            {
                var schema = SaveSchema.Of(components[i].GetType());
                json.WriteStartObject();
                // The type name shares one JSON object with the members; SceneEntry needs it to
                // find the schema that reads them.
                json.WriteString(SceneKeys.Type, schema.Name);
                schema.Write(json, components[i], references);
                json.WriteEndObject();
            }
        }
        json.WriteEndArray();
    }
}
