namespace Brindlemoor;

/// <summary>
/// The marker that a building gets once it is placed. Besides the <see cref="ISave"/> components it keeps whatever
/// else has saved members, or a workshop would lose its inventory.
/// </summary>
public sealed class AutoSaveWithInterface : AutoSave
{
    protected override bool Saves(Component component) => component is ISave || base.Saves(component);
}
