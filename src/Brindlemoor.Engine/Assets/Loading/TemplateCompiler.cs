/*
 * Turns a template's node tree into a flat array of object plans. Compile first has Expand merge
 * what is inherited, then Flatten walks the merged tree and adds an ObjectPlan for each object.
 * Only then are component fields compiled, because a reference may name an object that comes later
 * in the list. Plans gather in _objects, which is not emptied, so an instance serves one Compile
 * call.
 */
namespace Brindlemoor.Engine;

/// <summary>Resolves a template's inheritance and checks it, once, into a plan that is quick to make objects from.</summary>
internal sealed class TemplateCompiler(ContentLoader loader)
{
    private const string Components = "components";
    private const string Children = "children";
    private const string Partial = "partial";
    private const string Copies = "copies";
    private const string Removed = "remove";

    private static readonly string[] Keys =
        ["extends", Partial, Components, Children, Copies, "tag", "layer", "active", "position", "scale", "angle"];

    private readonly List<ObjectPlan> _objects = [];

    public ObjectPlan[]? Compile(string name, MapNode source)
    {
        Flatten(name, Expand(source), -1);
        // The flag is read from the source because Expand strips it from its copy. A partial
        // template has had its settings read by now, but its component fields are not compiled and
        // it yields no plan.
        if (source[Partial]?.AsText() == "true")
        {
            return null;
        }
        ObjectPlan[] plan = [.. _objects];
        for (var i = 0; i < plan.Length; i++)
        {
            var values = new ValueCompiler(loader, new TemplateScope(plan, i));
            plan[i].Components.ForEach(component => component.Assignments = values.Fields(component.Type, component.Source));
        }
        return plan;
    }

    private static Node CombineObjects(string key, Node own, Node inherited) => key switch
    {
        Components => CombineEach(own, inherited, null),
        Children => CombineEach(own, inherited, CombineObjects),
        _ => own,
    };

    /// <summary>
    /// Merges entry by entry: an own Body of {mass: 2} over an inherited {mass: 1, drag: 3} gives
    /// {mass: 2, drag: 3}. An entry tagged as removed replaces the inherited one as a marker, for
    /// Kept to drop later.
    /// </summary>
    private static MapNode CombineEach(Node own, Node inherited, Func<string, Node, Node, Node>? combine) =>
        own.AsMap().Over(
            inherited.AsMap(), (_, entry, old) => entry.Tag == Removed ? entry : entry.AsMap().Over(old.AsMap(), combine));

    private static IEnumerable<KeyValuePair<string, Node>> Kept(Node? entries) =>
        entries?.AsMap().Entries.Where(entry => entry.Value.Tag != Removed) ?? [];

    private MapNode Expand(MapNode source)
    {
        // Without makes a new map, so replacing the children below leaves the source alone, which
        // a YAML alias may share.
        var own = source.Without(Partial);
        if (own[Children]?.AsMap() is { } children)
        {
            own.Entries[Children] = children.With(
                children.Entries.Select(child => KeyValuePair.Create(child.Key, (Node)Expand(child.Value.AsMap()))));
        }
        return loader.Inherit(own, typeof(Template), Expand, CombineObjects);
    }

    private void Flatten(string name, MapNode source, int parent)
    {
        var index = _objects.Count;
        // Parents are added before their children, so the parent's layer is already read when a
        // child takes it as its default. A subtree also stays contiguous, as TemplateScope.Within
        // needs.
        var plan = new ObjectPlan(name, parent) { Layer = parent < 0 ? Layers.Default : _objects[parent].Layer };
        _objects.Add(plan);
        foreach (var (key, value) in source.Entries)
        {
            loader.Attempt(() => ReadSetting(plan, key, value));
        }
        foreach (var (key, fields) in Kept(source[Components]))
        {
            // A word after the class's name tells two components of one class apart.
            loader.Attempt(() =>
                plan.Components.Add(new(loader.Types.Resolve(key.Split(' ')[0], typeof(Component), fields), fields.AsMap())));
        }
        foreach (var (childName, child) in Kept(source[Children]))
        {
            // With copies at 3 the child and its whole subtree are added three times under one
            // name; 0 leaves them out.
            var copies = child.AsMap()[Copies] is { } count ? new ValueCompiler(loader, null).Read<int>(count) : 1;
            for (var i = 0; i < copies; i++)
            {
                Flatten(childName, child.AsMap(), index);
            }
        }
    }

    private void ReadSetting(ObjectPlan plan, string key, Node value)
    {
        var values = new ValueCompiler(loader, null);
        switch (key)
        {
            case "tag":
                plan.Tag = value.AsText();
                break;
            case "layer":
                plan.Layer = Layers.Named(value.AsText()) is >= 0 and var layer
                    ? layer
                    : throw value.Unknown("layer", value.AsText(), Layers.Names);
                break;
            case "active":
                plan.Active = values.Read<bool>(value);
                break;
            case "position":
                plan.Position = values.Read<Vector3>(value);
                break;
            case "scale":
                // A single 2 scales all three axes to 2, while [2, 3] gives (2, 3, 1).
                plan.Scale = value is ScalarNode ? new(values.Read<float>(value)) : values.Read<Vector2>(value).WithZ(1);
                break;
            case "angle":
                plan.Angle = values.Read<float>(value);
                break;
            case not (Components or Children or Copies):
                throw value.Unknown("part of a template", key, Keys);
        }
    }
}
