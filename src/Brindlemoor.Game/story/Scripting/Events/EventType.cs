namespace Steadfold.Events;

/// <summary>What starts a scripted event.</summary>
public enum EventType
{
    None = 0,
    AutoTrigger = 1,
    AtStart = 5,
    Interval = 7,
    EnterRegion = 10,
    LeaveRegion = 11,
    AfterEvent = 20,
}
