namespace Brindlemoor.Engine;

/// <summary>A set of objects that load and unload together. In content, a template whose children are its roots.</summary>
public sealed class Scene
{
    private const string Folder = "scenes/";

    internal Scene(string name) => Name = name;

    public static Scene Current => Runtime.Get<Stage>().Current;

    /// <summary>Raised when a scene's objects have been created, before any has started.</summary>
    public static Signal<Scene> Loaded => Runtime.Get<Stage>().Loaded;

    /// <summary>
    /// Raised on the game's thread when a large scene, such as a village, has given way to a small one, such as a
    /// loading screen: what drew the scene before has let go of its pictures, and the next scene has drawn nothing yet.
    /// </summary>
    public static event Action? LargeSceneLeft;

    public string Name { get; }

    /// <summary>False from the moment that the scene begins to unload.</summary>
    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<Transform> Roots => RootList;

    internal List<Transform> RootList { get; } = [];

    private static IEnumerable<Transform> AllRoots => Current.RootList.Concat(Runtime.Get<Stage>().Lasting.RootList);

    internal static void RaiseLargeSceneLeft() => LargeSceneLeft?.Invoke();

    public static bool CanLoad(string name) => Assets.Load<Template>(Folder + name) is not null;

    /// <summary>Replaces the current scene at the end of the frame.</summary>
    public static void Load(string name) =>
        Runtime.Get<Stage>().NextScene = Assets.Load<Template>(Folder + name)
            ?? throw new ArgumentException($"There is no scene '{name}'.", nameof(name));

    /// <summary>The first component of a type. This walks every object, so keep the answer.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        AllRoots.Where(root => includeInactive || root.Owner.Active)
            .Select(root => root.Owner.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in AllRoots)
        {
            if (includeInactive || root.Owner.Active)
            {
                root.Owner.Collect(found, includeInactive);
            }
        }
        return found;
    }

    /// <summary>The first active object of a name.</summary>
    public static SceneObject? FindByName(string name) => Where(candidate => candidate.Name == name).FirstOrDefault();

    /// <summary>How many objects <see cref="FindByTag"/> would give, without walking the scene.</summary>
    public static int CountByTag(string tag) => Tags.Count(tag, Current, Runtime.Get<Stage>().Lasting);

    /// <summary>Every active object with a tag.</summary>
    public static List<SceneObject> FindByTag(string tag) => Where(candidate => candidate.Tag == tag);

    private static List<SceneObject> Where(Predicate<SceneObject> match)
    {
        var found = new List<SceneObject>();
        foreach (var root in AllRoots)
        {
            Visit(root);
        }
        return found;

        void Visit(Transform transform)
        {
            if (!transform.Owner.Active)
            {
                return;
            }
            if (match(transform.Owner))
            {
                found.Add(transform.Owner);
            }
            for (var i = 0; i < transform.Children.Count; i++)
            {
                Visit(transform.Children[i]);
            }
        }
    }
}
