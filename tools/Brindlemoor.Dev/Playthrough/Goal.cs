namespace Brindlemoor.Dev;

/// <summary>Where the scripted player stops.</summary>
public enum Goal
{
    /// <summary>To the second villager and the jobs, then the quit and the reload: short enough for the tests.</summary>
    SecondVillager,
    FirstVillagers,
}
