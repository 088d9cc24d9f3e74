namespace Brindlemoor.Dev;

/// <summary>Where the scripted player stops.</summary>
public enum Goal
{
    /// <summary>Through the quit and the reload, to the second villager and the jobs: short enough for the tests.</summary>
    SecondVillager,
    FirstVillagers,
}
