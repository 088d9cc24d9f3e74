/*
 * Lists the tutorial's steps with their starting states, and holds the actions that run when some
 * of them start or finish. A step leads to another either through ActivateTutorialOncomplete or by
 * an action that calls Activate itself. The actions are static and reach the scene through
 * Instance properties and Villagers at the moment they run, so the table never holds on to objects
 * of a scene that has gone. The opening runs from the placed stockpile to the first villager's
 * arrival and, after a delay, to the welcome.
 */
using static Brindlemoor.TutorialState;

namespace Brindlemoor;

// The steps and their actions. The table outlives the scene, so an action looks its managers up when it runs.
public sealed partial class TutorialManager
{
    public const float FIRST_COLONIST_POPUP_DELAY = 1.5f;

    /// <summary>
    /// The gift as a multiple of a book's trade value, before it is rounded down to a multiple of
    /// TradeGiftRounding.
    /// </summary>
    private const float TradeGiftInBooks = 1.7f;
    private const int TradeGiftRounding = 10;

    /// <summary>
    /// An Inactive step waits until something activates it, so removing a link can strand the steps
    /// behind it. The trade chain runs from ThirdColonistUnlocked to BuildTradePost,
    /// UnlockFirstTrader and BuyBook. TrackWish can be reached from two sides, StoreItem and
    /// GetWood, whichever is done first. GetWood uses a lambda so that Instance is read when the
    /// step completes and not when this list is built.
    /// </summary>
    public static IReadOnlyList<SaveTutorialData> InitialTutorialData { get; } =
    [
        new(Tutorial.PlaceStockpile, Active) { OnComplete = WelcomeFirstVillager },
        new(Tutorial.BuildStockpile, Active) { ActivateTutorialOncomplete = Tutorial.MarkWood },
        new(Tutorial.ColonistButton, Active),
        new(Tutorial.SelectFurniture, Completed) { IsOneTime = true },
        new(Tutorial.SelectDecoration, Inactive) { IsOneTime = true },
        new(Tutorial.SelectWorkbench, Inactive) { IsOneTime = true },
        new(Tutorial.SelectColonist, Inactive)
        {
            IsOneTime = true,
            OnActivate = PipFirstVillager,
            OnComplete = ClearVillagerPips,
        },
        new(Tutorial.StoreItem, Active) { ActivateTutorialOncomplete = Tutorial.TrackWish },
        new(Tutorial.BuildKitchen, Active, "tutorial/kitchen/description"),
        new(Tutorial.MarkWood, Inactive, "tutorial/wood/description") { OnComplete = PipCancelButton },
        new(Tutorial.BuildRoom, Active, "tutorial/room/description"),
        new(Tutorial.PlantWheat, Active, "tutorial/plant/description"),
        new(Tutorial.PlaceFurniture, Active, "tutorial/furniture/description"),
        new(Tutorial.TrackWish, Inactive, "tutorial/track/description"),
        new(Tutorial.GetWood, Active) { OnComplete = () => Instance.Activate(Tutorial.TrackWish) },
        new(Tutorial.UseTask, Inactive) { IsOneTime = true },
        new(Tutorial.Victory, Active),
        new(Tutorial.MentionKing, Inactive) { IsOneTime = true },
        new(Tutorial.FirstEverColonistUnlocked, Inactive)
        {
            IsOneTime = true,
            ActivateTutorialOncomplete = Tutorial.UseTask,
        },
        new(Tutorial.Review, Active) { IsOneTime = true },
        new(Tutorial.SeeFirstWorld, Active) { IsOneTime = true },
        new(Tutorial.PlantAdvancedCrops, Active),
        new(Tutorial.GatherAdvancedMaterials, Active),
        new(Tutorial.BuildBar, Active),
        new(Tutorial.BuildBrewery, Active),
        new(Tutorial.ThirdColonistUnlocked, Active, "tutorial/villagers/description")
        {
            ActivateTutorialOncomplete = Tutorial.BuildTradePost,
        },
        new(Tutorial.BuildTradePost, Inactive, "tutorial/trade_post/description")
        {
            ActivateTutorialOncomplete = Tutorial.UnlockFirstTrader,
            OnComplete = GiveMoneyForFirstBook,
        },
        new(Tutorial.BuyBook, Inactive, "tutorial/buy_book/description"),
        new(Tutorial.UnlockFirstTrader, Inactive) { ActivateTutorialOncomplete = Tutorial.BuyBook },
        new(Tutorial.BuildMill, Active, "tutoria/mill/description"),
        new(Tutorial.Tier2Cooking, Active, "lv_10_cooking"),
        new(Tutorial.BuyBeer, Inactive),
        new(Tutorial.SellGoods, Active, "tutorial/earn/description"),
        new(Tutorial.FirstActionButtonPress, Active),
        new(Tutorial.StartPlacingStockpile, Active),
        new(Tutorial.PanCamera, Active),
        new(Tutorial.ConfirmFirstColonist, Active) { OnComplete = StampSeasonCycle },
        new(Tutorial.PressChopButton, Active),
        new(Tutorial.PressGatherFolder, Active),
        new(Tutorial.StartMark, Active),
        new(Tutorial.SelectFarm, Inactive),
        new(Tutorial.BuyMultipleBooks, Active, "tutorial/buy_multiple_books"),
        new(Tutorial.Decorate, Active, "tutorial/decorate/description"),
    ];

    /// <summary>
    /// Runs when the first stockpile has been placed. The spawner receives IntroduceVillagersSoon
    /// as a callback, so the wait before the welcome is counted from when the spawner calls it, not
    /// from here.
    /// </summary>
    private static void WelcomeFirstVillager()
    {
        var ui = UIManager.Instance;
        ui.ActionButton.UpdateData(new ButtonDisplayData(ui.ActionButtonData));
        MoodManager.Instance.SpawnInitialColonist(IntroduceVillagersSoon);
        // The welcome is still held back by FIRST_COLONIST_POPUP_DELAY, so the default state is
        // set before NewColonistState is called and does not replace it.
        ui.SetStandardUIState(UIState.DEFAULT);
    }

    /// <summary>Shows each villager's welcome a moment after it has arrived; closing one finishes the opening.</summary>
    internal static void IntroduceVillagersSoon() => Instance.RunAfterSeconds(IntroduceVillagers, FIRST_COLONIST_POPUP_DELAY);

    /// <summary>
    /// Reads Villagers only after the delay, so a villager who joined in the meantime is introduced
    /// too.
    /// </summary>
    private static void IntroduceVillagers()
    {
        foreach (var villager in Villagers)
        {
            UIManager.Instance.NewColonistState(villager.character);
        }
    }

    /// <summary>
    /// Does nothing when the village has no villager yet. One who is there must carry a
    /// CharacterFX.
    /// </summary>
    private static void PipFirstVillager() => Villagers.TryGetValue(0)?.Require<CharacterFX>().CreatePip();

    /// <summary>
    /// Goes through all villagers, though only the first was given a pip here, so the pip is
    /// cleared even if the order of the list has changed since.
    /// </summary>
    private static void ClearVillagerPips()
    {
        foreach (var villager in Villagers)
        {
            villager.Require<CharacterFX>().ClearPip();
        }
    }

    private static void PipCancelButton() =>
        UIManager.Instance.BuildInfoCancel.Require<SmallButton>().SetPipVisibility(true, false);

    /// <summary>Enough for the first skill book and most of a second, in round tens.</summary>
    internal static int MoneyForFirstBook(int bookTradeValue) =>
        ((int)MathF.Ceiling(bookTradeValue * TradeGiftInBooks)).RoundDownToNearest(TradeGiftRounding);

    /// <summary>
    /// The price comes from the first key of SkillBooks, so reordering those books changes the
    /// gift. A trade value of 75 gives 127.5, which is raised to 128 and then cut to 120. Very
    /// cheap books give nothing: a value of 5 becomes 9 and is cut to 0.
    /// </summary>
    private static void GiveMoneyForFirstBook() =>
        InventoryManager.Instance.Global.AddCurrency(MoneyForFirstBook(GameData.Get().SkillBooks.Keys[0].GetTradeValue()));

    private static void StampSeasonCycle() => SeasonManager.Instance.SeasonCycleStartTimeSeconds = Clock.UtcNow.Second;
}
