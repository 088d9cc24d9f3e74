namespace Steadfold;

/// <summary>The base of everything that is made from a record: buildings, dropped items and villagers.</summary>
public class CSObject : Component
{
    public static readonly List<CSObject> obj_list = [];

    static CSObject() => Statics.OnReset(obj_list.Clear);

    public SelectableDeprecated? cselect { get; private set; }

    public static List<CSObject> GetAll() => obj_list;

    public static int CountObjectsInRadius(CSData data, Vector3 position, float radius)
    {
        return obj_list.Count(made =>
            made.GetData() == data && Vector3.Distance(made.Transform.Position, position) < radius);
    }

    public static CSObject? GetNearest(Vector3 position, float range = Proximity.Anywhere)
    {
        return Proximity.Nearest(obj_list, position, range);
    }

    /// <summary>Makes the object of a record, or of a random member if the record is a group.</summary>
    public static SceneObject? Create(CSData? data, Vector3 position) => data switch
    {
        ItemData item => Item.Create(item, position, 1).Owner,
        ConstructionData building => Construction.Create(building, position)?.Owner,
        ColonistData villager => Colonist.Create(villager, RaceType.Human, position, true, null)?.Owner,
        CraftGroupData group => Create(group.GetRandomData(), position),
        _ => null,
    };

    public static SceneObject? Create(CSData? data, Vector3 position, Quaternion rotation)
    {
        var made = Create(data, position);
        made?.Transform.Rotation = rotation;
        return made;
    }

    public virtual void Kill()
    {
        if (cselect.Exists())
        {
            cselect.Kill();
        }
        else
        {
            Owner.Destroy();
        }
    }

    public virtual CSData? GetData() => this switch
    {
        Colonist villager => villager.data,
        Item item => item.data,
        Construction building => building.data,
        _ => null,
    };

    protected override void OnCreate()
    {
        obj_list.Add(this);
        cselect = Get<SelectableDeprecated>();
        if (TheGame.Existing is { } game)
        {
            game.onStart += AfterStart;
            game.onStartLoad += AfterLoad;
            game.onStartNewGame += AfterNew;
        }
    }

    protected override void OnDestroy()
    {
        obj_list.Remove(this);
        // A game that leaves with this scene takes its events along: taking thousands of objects out of them one by
        // one would cost the unload time that grows with the square of the village.
        if (TheGame.Existing is { } game && !(game.Owner.Scene == Owner.Scene && !Owner.Scene.IsLoaded))
        {
            game.onStart -= AfterStart;
            game.onStartLoad -= AfterLoad;
            game.onStartNewGame -= AfterNew;
        }
    }

    protected virtual void AfterStart()
    {
    }

    protected virtual void AfterLoad()
    {
    }

    protected virtual void AfterNew()
    {
    }
}
