namespace Brindlemoor.Engine;

/// <summary>
/// Admits a component or record to save files and names its saved fields and properties, in order. They may have any
/// visibility, and those of a base class come first. The type's name and the members' names are what a file holds.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class SavedAttribute(params string[] members) : Attribute
{
    public IReadOnlyList<string> Members { get; } = members;
}
