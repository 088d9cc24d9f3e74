/*
 * Numbers the kinds of fact that a scripted condition can test. The values are explicit and spaced
 * apart, so a new kind can take an unused number without shifting the others.
 */
namespace Steadfold.Events;

/// <summary>What a condition looks at.</summary>
public enum NarrativeConditionType
{
    None = 0,
    IsVisible = 10,
    InsideRegion = 12,
    CountSceneObjects = 15,
    HasItem = 20,
    HasItemGroup = 21,
    HasConstruction = 22,
    HasTech = 24,
    ColonistAttribute = 30,
    AverageAttribute = 32,
    Day = 40,
    WeekDay = 41,
    DayTime = 42,
    EventTriggered = 50,
    QuestStarted = 60,
    QuestActive = 62,
    QuestCompleted = 64,
    QuestFailed = 65,
    QuestProgress = 67,
    Probability = 70,
    RandomValue = 72,
    CustomInt = 91,
    CustomFloat = 92,
    CustomString = 93,
    CustomCondition = 99,
}
