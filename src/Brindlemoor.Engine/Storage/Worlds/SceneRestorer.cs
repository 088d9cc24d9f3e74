namespace Brindlemoor.Engine;

/// <summary>Puts a saved scene back. Members refer forwards, so all objects are in place before any is filled.</summary>
internal sealed class SceneRestorer(ReferenceTable references, Predicate<Template> admits, bool makesLooseObjects)
{
    /// <summary>The objects that the save made itself, which take whatever components it gives them.</summary>
    private readonly HashSet<SceneObject> _made = [];

    public List<SceneObject> Restore(List<SceneEntry> entries)
    {
        try
        {
            // Instances first: the other objects may be their children.
            references.Survey();
            entries.ForEach(Instantiate);
            references.Survey();
            var objects = entries.ConvertAll(FindOrMake);
            var restored = entries.Zip(objects, (entry, target) => (Entry: entry, Target: target!))
                .Where(pair => pair.Target.Exists())
                .ToList();
            restored.ForEach(pair => Place(pair.Entry, pair.Target));
            var components = restored.ConvertAll(pair => ComponentsOf(pair.Entry, pair.Target));

            references.Survey();
            for (var i = 0; i < restored.Count; i++)
            {
                Fill(restored[i].Entry, restored[i].Target, components[i]);
            }
            return [.. restored.Select(pair => pair.Target).Where(target => target.Exists())];
        }
        finally
        {
            references.EndSurvey();
        }
    }

    /// <summary>
    /// The components that the saved members go into. An object that a template or the scene made has the components
    /// it is meant to have: one saved in a file that it lacks cannot stand there, and is left out.
    /// </summary>
    private List<Component?> ComponentsOf(SceneEntry entry, SceneObject target)
    {
        var taken = new List<Component?>(entry.Components.Count);
        foreach (var (schema, _) in entry.Components)
        {
            var have = target.Components.FirstOrDefault(have => have.GetType() == schema.Type && !taken.Contains(have));
            if (have is null && !_made.Contains(target))
            {
                Log.Warning($"The saved {schema.Type.Name} of '{entry.Name ?? target.Name}' ({entry.Id}) is left out: the object has none.");
            }
            taken.Add(have ?? (_made.Contains(target) ? target.Add((Component)schema.Create()) : null));
        }
        return taken;
    }

    private void Instantiate(SceneEntry entry)
    {
        if (entry.TemplateId is not { } id || references.Find<SceneObject>(entry.Id) is not null)
        {
            return;
        }
        if (Host.Current.Content.BySaveId(id) is Template { IsPartial: false } template && admits(template))
        {
            // Creation hooks see the object where it was, as they did the first time.
            var parent = references.Find<SceneObject>(entry.ParentId)?.Transform;
            var position = parent?.ToWorld(entry.Position) ?? entry.Position;
            references.Register(template.Instantiate(position, parent: parent), entry.Id);
        }
    }

    private SceneObject? FindOrMake(SceneEntry entry)
    {
        if (references.Find<SceneObject>(entry.Id) is { } found)
        {
            return found;
        }
        if (entry.IsAuthored || entry.TemplateId is not null)
        {
            Log.Error($"The saved object '{entry.Name}' ({entry.Id}) is left out: "
                + (entry.IsAuthored ? "the scene no longer has it." : "no template that can be saved has its id."));
            return null;
        }
        if (!makesLooseObjects)
        {
            Log.Warning($"The saved object '{entry.Name}' ({entry.Id}) is left out: nothing makes such an object.");
            return null;
        }
        var made = new SceneObject(entry.Name ?? "");
        references.Register(made, entry.Id);
        _made.Add(made);
        return made;
    }

    private void Place(SceneEntry entry, SceneObject target)
    {
        target.Transform.SetParent(references.Find<SceneObject>(entry.ParentId)?.Transform, keepWorldPlace: false);
        target.Transform.LocalPosition = entry.Position;
    }

    private void Fill(SceneEntry entry, SceneObject target, List<Component?> components)
    {
        entry.ApplyTraits(target);
        foreach (var ((schema, members), component) in entry.Components.Zip(components))
        {
            if (component is not null)
            {
                schema.Read(members, component, references);
            }
        }
    }
}
