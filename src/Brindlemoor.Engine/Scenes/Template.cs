namespace Brindlemoor.Engine;

/// <summary>An authored object, with its components and children, from which any number can be made.</summary>
public sealed class Template : Asset
{
    private SceneObject? _prototype;

    /// <summary>Whether it only serves to be extended, since it refers to objects that it does not hold.</summary>
    public bool IsPartial => Plan is null;

    /// <summary>A copy that is in no scene and runs no hook. For reading authored values only.</summary>
    public SceneObject Prototype => _prototype ??= Build(new Scene(Name), null)[0];

    internal ObjectPlan[]? Plan { get; set; }

    public T? Get<T>()
        where T : class => Prototype.Get<T>();

    public T? GetInChildren<T>()
        where T : class => Prototype.GetInChildren<T>(includeInactive: true);

    /// <summary>Makes the object at its authored place, under a parent if one is given.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Instantiate(null, null, parent);

    /// <summary>Makes the object at a place in the world, which its creation hooks already see.</summary>
    public SceneObject Instantiate(Vector3? position, Quaternion? rotation = null, Transform? parent = null)
    {
        var objects = Build(parent?.Transform.Owner.Scene ?? Scene.Current, parent);
        var root = objects[0];
        root.Template = this;
        if (position is { } place)
        {
            root.Transform.Position = place;
        }
        if (rotation is { } turn)
        {
            root.Transform.Rotation = turn;
        }
        Array.ForEach(objects, made => made.AdmitComponents());
        root.RefreshTree();
        parent?.Owner.NotifyChildrenChanged();
        return root;
    }

    /// <summary>Makes the children as the roots of a scene, without running any hook.</summary>
    internal SceneObject[] BuildScene(Scene scene)
    {
        var objects = Build(scene, null);
        var holder = objects[0].Transform;
        SceneObject[] roots = [.. holder.Children.Select(child => child.Owner)];
        holder.Unlink();
        Array.ForEach(roots, root => root.Transform.Link(null));
        foreach (var made in objects.AsSpan(1))
        {
            made.AuthoredPath = $"{made.Transform.Parent?.Owner.AuthoredPath ?? Name}/{made.Name}";
        }
        Array.ForEach(objects, made => made.AdmitComponents());
        return roots;
    }

    private SceneObject[] Build(Scene scene, Transform? parent)
    {
        var plan = Plan ?? throw new InvalidOperationException($"The template {Name} is partial.");
        var objects = new SceneObject[plan.Length];
        for (var i = 0; i < plan.Length; i++)
        {
            objects[i] = plan[i].Construct(scene, i == 0 ? parent : objects[plan[i].Parent].Transform);
        }
        for (var i = 0; i < plan.Length; i++)
        {
            plan[i].Fill(objects[i], objects);
        }
        return objects;
    }
}
