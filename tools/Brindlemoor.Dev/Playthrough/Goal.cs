namespace Brindlemoor.Dev;

/// <summary>Where the scripted player stops.</summary>
public enum Goal
{
    FirstVillagers,
    Victory,
}
