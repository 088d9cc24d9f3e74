namespace Brindlemoor;

/// <summary>The gameplay experiments, past and present. The user file holds the numbers.</summary>
public enum ABTestType
{
    Invalid = 0,
    FasterWin = 1,
    SlowBuilding = 3,
    MoreBuyerQuests = 5,
    LessFudgedBooks = 6,
    FreeBooks = 7,
    CheaperPets = 8,
    MuchEasierVictory = 9,
}

/// <summary>A branch of an experiment.</summary>
public enum ABTestGroup
{
    None,
    A,
    B,
}

/// <summary>Whether an experiment still runs, or else which branch won.</summary>
public enum ABTestState
{
    Active = 1,
    ResolvedA = 2,
    ResolvedB = 3,
}
