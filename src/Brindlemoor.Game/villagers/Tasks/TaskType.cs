namespace Steadfold;

/// <summary>The jobs that the player switches and ranks for each villager. No switch turns off work of None.</summary>
public enum TaskType
{
    None = 0,
    Farming = 1,
    Building = 2,
    Gathering = 3,
    Cooking = 4,
}
