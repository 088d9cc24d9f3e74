namespace Brindlemoor;

/// <summary>How far a tutorial step has come. A step only ever moves forward.</summary>
public enum TutorialState
{
    Inactive,
    Active,
    Completed,
}
