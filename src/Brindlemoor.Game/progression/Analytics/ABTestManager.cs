/*
 * Answers whether a branch of an experiment applies, from a fixed outcome where the test is
 * resolved and from the player's saved enrolment where it is active. SaveNewUser and UpdateOldSave
 * store a test and a group through Enrol, and OnStart loads them into the properties that
 * IsTestGroupActive compares. An enrolment saved after OnStart does not change those properties
 * until it runs again.
 */
namespace Brindlemoor;

/// <summary>Decides which branch of a gameplay experiment applies to the player.</summary>
public sealed class ABTestManager : SceneSingleton<ABTestManager>
{
    public const ABTestType ActiveABTest = ABTestType.Invalid;

    private const float ChanceOfGroupA = 0.5f;

    public static IReadOnlyDictionary<ABTestType, ABTestState> ResolvedABTests { get; } =
        new Dictionary<ABTestType, ABTestState>
        {
            [ABTestType.FasterWin] = ABTestState.ResolvedB,
            [ABTestType.SlowBuilding] = ABTestState.ResolvedA,
            [ABTestType.MoreBuyerQuests] = ABTestState.ResolvedA,
            [ABTestType.LessFudgedBooks] = ABTestState.ResolvedA,
            [ABTestType.FreeBooks] = ABTestState.ResolvedB,
            [ABTestType.CheaperPets] = ABTestState.ResolvedA,
            [ABTestType.MuchEasierVictory] = ABTestState.ResolvedA,
        };

    public ABTestType PlayerABTest { get; private set; }

    public ABTestGroup PlayerABTestGroup { get; private set; }

    public static void SaveNewUser() => Enrol(ActiveABTest, ChanceOfGroupA.RandomRoll() ? ABTestGroup.A : ABTestGroup.B);

    public static void UpdateOldSave() => Enrol(ABTestType.Invalid, ABTestGroup.A);

    /// <summary>
    /// A resolved test ignores the player's own group: FasterWin is ResolvedB, so asking for B
    /// gives true and asking for A gives false, whoever plays.
    /// </summary>
    public bool IsTestGroupActive(ABTestType test, ABTestGroup group) => StateOf(test) switch
    {
        ABTestState.ResolvedA => group == ABTestGroup.A,
        ABTestState.ResolvedB => group == ABTestGroup.B,
        _ => test == PlayerABTest && group == PlayerABTestGroup,
    };

    protected override void OnStart()
    {
        PlayerABTest = SaveManager.LoadUserValue<ABTestType>(SaveKeys.TEST.TYPE);
        PlayerABTestGroup = SaveManager.LoadUserValue<ABTestGroup>(SaveKeys.TEST.GROUP);
    }

    /// <summary>
    /// The active test is matched first, so it would run even if the table listed it. A test found
    /// in neither place counts as ResolvedA.
    /// </summary>
    private static ABTestState StateOf(ABTestType test) =>
        test == ActiveABTest ? ABTestState.Active : ResolvedABTests.GetValueOrDefault(test, ABTestState.ResolvedA);

    private static void Enrol(ABTestType test, ABTestGroup group)
    {
        SaveManager.SaveUserValue(SaveKeys.TEST.TYPE, test);
        SaveManager.SaveUserValue(SaveKeys.TEST.GROUP, group);
        AnalyticsManager.SetUserProperty(UserPropKeys.ABTest, test.ToString());
        AnalyticsManager.SetUserProperty(UserPropKeys.ABTestGroup, group.ToString());
    }
}
