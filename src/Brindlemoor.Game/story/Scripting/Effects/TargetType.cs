namespace Steadfold.Events;

/// <summary>How an effect finds the object that it acts on.</summary>
public enum TargetType
{
    None = 0,
    SceneObject = 5,
    Region = 10,
    RandomInGroup = 15,
    LastCreated = 20,
    EventTriggerer = 25,
    CustomTarget = 30,
}
