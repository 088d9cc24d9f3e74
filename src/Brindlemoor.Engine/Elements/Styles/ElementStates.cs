namespace Brindlemoor.Engine.Elements;

/// <summary>The passing states that selectors can ask for.</summary>
[Flags]
internal enum ElementStates
{
    None = 0,
    Hover = 1,
    Active = 2,
    Disabled = 4,
}
