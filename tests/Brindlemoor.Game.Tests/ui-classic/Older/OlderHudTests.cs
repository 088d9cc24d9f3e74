/*
 * Checks the older clock, pause menu, lists, work toggles and research panel against the state
 * behind them. Each test opens a scene on the inherited Game, clicks through Player, and compares
 * shown texts with SaveData, the stock, the villagers or TechManager. Input put straight into
 * InputQueue needs Game.Step afterwards before its effect can be read, while the save test also
 * has to wait for the village to load.
 */
namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.OlderScreenShots;
public sealed class OlderHudTests : OlderScreenTest
{
    [Fact]
    public void TheClockShowsTheTimeAndSpaceResumesAtTheLastSpeed()
    {
        Village(Game);
        var clock = Scene.Find<GameUI>()!;
        Player.Click("Speed3");

        InputQueue.Press(Key.Space);
        // The pause has to be in force before the time is set below, or the clock could move on
        // from it.
        Game.Step(3);
        (SaveData.Get().day, SaveData.Get().day_time) = (3, 7.125f);
        Game.Step();
        // 7.125 hours is 7 hours and 0.125 × 60 = 7.5 minutes, and the clock drops the half minute
        // to show 7:07.
        Assert.Equal(["Paused", "DAY 3", "7:07", "X0"], TextsOf(clock));

        InputQueue.Press(Key.Space);
        Game.Step(3);
        // Speed3 reads as X4, so resuming at a plain default speed would not pass.
        Assert.Equal("X4", clock.multiplier.Text);
    }

    [Fact]
    public void ThePauseMenuHoldsTheGameAndLoadsWhatItSaved()
    {
        Village(Game);
        SaveData.Get().SetCustomInt("mark", 1);
        Player.Click("Menu", "Save");
        Assert.True(TheGame.Get().IsPaused());
        Player.Click("Resume");
        Assert.False(TheGame.Get().IsPaused());

        // Changed after saving, so only a real load can bring the 1 back.
        SaveData.Get().SetCustomInt("mark", 2);
        Player.Click("Menu", "Load");
        Game.AwaitVillage();
        // SaveData is fetched anew here, because a reference taken before the load could still
        // hold the 2.
        Assert.Equal(1, SaveData.Get().GetCustomInt("mark"));
    }

    [Fact]
    public void TheListsShowGoodsQuestsAndIdleVillagers()
    {
        Village(Game);
        Assert.Contains("A Roof for Everyone", TextsOf(Scene.Find<QuestUI>()!));

        Player.Click("Economy");
        var lines = EconomyPanel.Get()!.GetAllInChildren<EconomyLine>();
        Assert.Equal(InventoryManager.Instance.Global.GetItems().Count, lines.Count);
        Assert.Equal(["Wood", "60", "0/2"], TextsOf(lines.Single(line => line.item!.id == "wood")));

        Player.Click("Close", "Speed0");
        // Both the work and the character's current action are stopped, so that this villager is
        // the one the Idle button finds.
        Game.Villagers[1].StopWork();
        Game.Villagers[1].Character.Stop();
        Player.Click("Idle");
        Assert.True(Game.Villagers[1].Selectable.IsSelected());
    }

    [Fact]
    public void AWorkToggleChangesOneKindOfWorkForOneVillager()
    {
        Work(Game);
        var harvest = WorkBasic.Get<WorkHarvest>()!.id;
        Player.Click("Close", "Work");

        // The panel was closed and opened again just above, so this reads a setting that outlives
        // the panel: harvesting is on for the first villager and off for the second.
        Assert.Equal([true, false], Colonist.GetAll().Select(villager => villager.SData.IsActionEnabled(harvest)));
        Assert.True(Game.Villagers[1].SData.IsActionEnabled(WorkBasic.Get<WorkBuild>()!.id));

        Player.Click(Game.Villagers[1].GetName());
        Assert.True(Game.Villagers[1].Selectable.IsSelected());
        Assert.False(WorkPanel.Get()!.IsVisible());
    }

    [Fact]
    public void ResearchIsPaidOnceAndShownUntilItIsComplete()
    {
        Village(Game);
        var panel = TechPanel.Get()!;
        Player.Click("Tech").Click(Slot("drill"));
        Assert.False(panel.research_btn.Interactable);

        Player.Click(Slot("sharp_axes")).Click("Start research");
        // The village starts with 60 wood, so the research has cost 20, and the inactive button
        // below keeps it from being paid for again.
        Assert.Equal(40, Game.Stock["wood"]);
        Assert.False(panel.research_btn.Owner.Active);

        Game.RunUntil(() => TechManager.Get().GetTechProgressPercent(TechData.Get("sharp_axes")!) > 0.25f);
        // The fill shows what is left and not what is done: just past 0.25 progress it stands near
        // 1 - 0.25 = 0.75. The tolerance covers the overshoot of the frame on which the wait
        // ended.
        Assert.Equal(0.75, Slot("sharp_axes").Require<TechSlot>().progress.Fill, tolerance: 0.02);
        Game.RunUntil(() => TextsOf(panel).Contains("Completed"));
        Assert.False(panel.progress_txt.Enabled);
    }
}
