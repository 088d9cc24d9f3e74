/*
 * Ties an object that characters can use to its sibling components, and turns Target and Interact
 * calls into events. OnCreate registers the object in interact_list, looks up the components that
 * the other members read, and makes each move of the transform invalidate the cached point cells.
 * OnStart then builds the points, and OnDestroy ends both the registration and the subscription.
 * The component properties are null until OnCreate has run.
 */
namespace Steadfold;

/// <summary>Lets characters use an object: where they stand, how many fit, and what they can do there.</summary>
public partial class Interactable : Component
{
    public const float MIN_DISTANCE_TO_INTERACT = 0.1f;

    public static readonly List<Interactable> interact_list = [];

    public InteractableLayout PointsLayout;

    /// <summary>
    /// The list is static and not tied to any one object, so its clearing is hooked to the reset
    /// once for the type.
    /// </summary>
    static Interactable() => Statics.OnReset(interact_list.Clear);

    /// <summary>
    /// Built in the constructor because a property initialiser cannot refer to the instance method
    /// FindCells.
    /// </summary>
    public Interactable() => InteractPositions = new(FindCells);

    public event Action<Character>? onTarget;

    public event Action<Character>? onInteract;

    public SelectableDeprecated select { get; private set; } = null!;

    public Character? character { get; private set; }

    public Destructible? destruct { get; private set; }

    public Workable? workable { get; private set; }

    public Construction? construction { get; private set; }

    public Gatherable? gather { get; private set; }

    public Factory? factory { get; private set; }

    public UniqueID? uid { get; private set; }

    public SelectableDeprecated Selectable => select;

    public Destructible? Destructible => destruct;

    public Gatherable? Gatherable => gather;

    public Workable? Workable => workable;

    public Construction? Construction => construction;

    public Factory? Factory => factory;

    public string UID => uid?.uid ?? "";

    public bool IsCharacter => character.Exists();

    /// <summary>A new list of what can be done here.</summary>
    public List<ActionBasic> Actions
    {
        get
        {
            var actions = new List<ActionBasic>();
            Offer<ActionStore>(Get<Storage>());
            if (Get<Amenity>() is { } amenity)
            {
                // These come straight from the amenity's data and are not filtered for repeats: an
                // action named by two modifiers is listed twice.
                actions.AddRange(amenity.Data.AttributeModifiers.SelectMany(modifier => modifier.ConsumeActions));
                Offer<ActionRecover>(amenity);
            }
            Offer<ActionBuild>(construction);
            Offer<ActionFactory>(factory);
            return actions;

            // Adds the action only if the component exists and an action of that type is found, so
            // the list never holds a null from here.
            void Offer<T>(Component? site)
                where T : ActionBasic
            {
                if (site.Exists() && ActionBasic.Get<T>() is { } action)
                {
                    actions.Add(action);
                }
            }
        }
    }

    /// <summary>
    /// A linear search that gives the first match, or null if no object has the id.
    /// </summary>
    public static Interactable? Get(string uid) => interact_list.Find(other => other.UID == uid);

    public static List<Interactable> GetAll() => interact_list;

    public void Target(Character character)
    {
        // OnCreate silences the null warning for select, so an object without that component holds
        // null here despite the declared type. The event is raised either way.
        select?.DoSelectFX();
        onTarget?.Invoke(character);
    }

    public void Interact(Character character) => onInteract?.Invoke(character);

    public int CountColonistsDoingAction<T>()
        where T : ActionBasic
    {
        return ColonistManager.Instance.CountColonistsDoingAction<T>(this);
    }

    protected override void OnCreate()
    {
        interact_list.Add(this);
        select = Get<SelectableDeprecated>()!;
        character = Get<Character>();
        destruct = Get<Destructible>();
        workable = Get<Workable>();
        construction = Get<Construction>();
        gather = Get<Gatherable>();
        factory = Get<Factory>();
        uid = Get<UniqueID>();

        // Finished things move too: a plot goes along with its planter.
        Transform.Moved += InteractPositions.Invalidate;
    }

    protected override void OnStart() => SetLocalPositions();

    protected override void OnDestroy()
    {
        interact_list.Remove(this);
        // Delegates are equal when target and method are equal, so this removes the very
        // subscription that OnCreate made.
        Transform.Moved -= InteractPositions.Invalidate;
    }
}
