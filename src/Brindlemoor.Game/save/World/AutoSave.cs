/*
 * Turns a marked object, and on request everything below it, into the SavedObject entries of a
 * save. The marker registers with AutoSaveManager when it is created and leaves when it is
 * destroyed during play. Every entry carries the traits to keep and a predicate that picks the
 * components. A subclass changes the choice for the marked object by overriding Saves, as
 * AutoSaveWithInterface does.
 */
namespace Brindlemoor;

/// <summary>Puts its object into the world save.</summary>
public class AutoSave : Component
{
    public bool saveLayer = true;
    public bool saveTag = true;
    public bool saveName = true;
    public bool saveActive = true;
    public bool saveChildren;

    /// <summary>Objects of a higher priority are written, and so restored, first.</summary>
    public int priority;

    /// <summary>The type names of the components to save. Empty means all that have saved members.</summary>
    public List<string> componentsToSave = [];

    // Made once: every save asks each marker for it.
    private static readonly Predicate<Component> SavesChild = static component => SavedTypes.IsSaved(component.GetType());

    private bool isQuitting;
    private Predicate<Component>? _saves;

    private SavedTraits Traits =>
        (saveLayer ? SavedTraits.Layer : 0) | (saveTag ? SavedTraits.Tag : 0)
        | (saveName ? SavedTraits.Name : 0) | (saveActive ? SavedTraits.Active : 0);

    internal void AddObjectsTo(List<SavedObject> objects)
    {
        // The delegate is made on first use and kept, so repeated saves do not allocate it again.
        // It calls the virtual Saves, so an override takes effect.
        objects.Add(new SavedObject(Owner, Traits, _saves ??= Saves));
        if (saveChildren)
        {
            AddChildren(Transform, objects);
        }
    }

    /// <summary>
    /// Names are compared with the exact runtime type name, without namespace, so listing a base
    /// class does not match a component derived from it.
    /// </summary>
    protected virtual bool Saves(Component component) => componentsToSave.Count == 0
        ? SavedTypes.IsSaved(component.GetType())
        : componentsToSave.Contains(component.GetType().Name);

    protected override void OnCreate()
    {
        if (AutoSaveManager.Current is null)
        {
            Log.Warning($"{Owner.Name} has a save marker, but without an AutoSaveManager nothing is saved.");
        }
        // A wrong name is only reported; the marker still registers below and saves the components
        // that do match.
        foreach (var name in componentsToSave.Where(name => !Owner.Components.Any(have => have.GetType().Name == name)))
        {
            Log.Error($"{Owner.Name} is to save a {name}, but has none.");
        }
        AutoSaveManager.AddAutoSave(this);
    }

    protected override void OnAppQuit() => isQuitting = true;

    protected override void OnDestroy()
    {
        // Once the app is quitting, destroyed markers stay registered instead of being taken out
        // one by one.
        if (!isQuitting)
        {
            AutoSaveManager.RemoveAutoSave(this);
        }
    }

    private void AddChildren(Transform parent, List<SavedObject> objects)
    {
        foreach (var child in parent.Children)
        {
            // Children take this marker's traits but not its componentsToSave or an overridden
            // Saves: all their components with saved members are kept. A parent is added before
            // its own children, and a whole branch before the next sibling.
            objects.Add(new SavedObject(child.Owner, Traits, SavesChild));
            AddChildren(child, objects);
        }
    }
}
