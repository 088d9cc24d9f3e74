/*
 * Holds the settings of one template object and turns them into a scene object in two steps.
 * Construct makes the object with its components, and Fill then runs the compiled assignments on
 * them. The objects array given to Fill must already hold the objects that those assignments look
 * up, so construction has to come first.
 */
namespace Brindlemoor.Engine;

/// <summary>One object of a template, checked and ready to be made.</summary>
internal sealed class ObjectPlan(string name, int parent)
{
    public string Name => name;

    /// <summary>The parent's place in the template's list of objects; -1 for the root.</summary>
    public int Parent => parent;

    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public bool Active { get; set; } = true;
    public Vector3 Position { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public float Angle { get; set; }
    public List<ComponentPlan> Components { get; } = [];

    public SceneObject Construct(Scene scene, Transform? parentTransform)
    {
        var made = new SceneObject(name, scene, parentTransform, Active) { Tag = Tag, Layer = Layer };
        (made.Transform.LocalPosition, made.Transform.LocalScale, made.Transform.LocalAngle) = (Position, Scale, Angle);
        foreach (var component in Components)
        {
            // Attaching in list order is what lets Fill pair Components[i] with the made object's
            // component i + 1.
            made.Attach((Component)Activator.CreateInstance(component.Type, nonPublic: true)!);
        }
        return made;
    }

    public void Fill(SceneObject made, SceneObject[] objects)
    {
        for (var i = 0; i < Components.Count; i++)
        {
            foreach (var assign in Components[i].Assignments)
            {
                // The transform comes first.
                assign(made.Components[i + 1], objects);
            }
        }
    }
}

internal sealed record ComponentPlan(Type Type, MapNode Source)
{
    public List<Assignment> Assignments { get; set; } = [];
}
