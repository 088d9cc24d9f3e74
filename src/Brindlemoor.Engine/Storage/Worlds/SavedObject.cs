namespace Brindlemoor.Engine;

/// <summary>What is saved of a scene object besides its place and its components.</summary>
[Flags]
public enum SavedTraits
{
    None = 0,
    Layer = 1,
    Tag = 2,
    Name = 4,
    Active = 8,
    All = Layer | Tag | Name | Active,
}

/// <summary>A scene object to save, and which of its traits and components go with it.</summary>
public readonly record struct SavedObject(SceneObject Object, SavedTraits Traits, Predicate<Component> Saves);
