/*
 * Drives the older build menu, house panel and site panel through clicks and checks what the
 * village looks like afterwards. Each test sets its scene with a helper imported from
 * OlderScreenShots, run on the Game that OlderScreenTest provides, then acts through Player.
 * Results are read from the panels and from the Construction lists, so a panel that looks right
 * over a wrong world still fails.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.OlderScreenShots;
public sealed class OlderBuildingTests : OlderScreenTest
{
    [Fact]
    public void TheBuildMenuPlacesOnlyWhatIsUnlockedAndAffordable()
    {
        Village(Game);
        Player.Click("Buildings", "Homes").Click(Slot("barracks"));
        var offer = BuildInfoPanel.Get()!;
        Assert.Equal(3, BuildPanel.Get()!.CountActiveSlots());
        Assert.False(Slot("barracks").Require<CraftSlot>().IsValid());
        Assert.False(offer.build_button.Interactable);

        // One wood short of the amount that lets the hut be placed below, so the hut can be picked
        // in the menu while the build button stays off.
        Game.Stock["wood"] = 19;
        Player.Click(Slot("hut"));
        Assert.False(offer.build_button.Interactable);
        // The fixture's titles are plain texts, not string-table keys.
        Assert.Equal("Hut", offer.title.Text);
        Assert.Empty(Host.Current.Strings.MissingKeys);

        // The hut is still the chosen slot and is not clicked again, so Place can only work if the
        // open offer follows the stock.
        Game.Stock["wood"] = 20;
        Player.Click("Place");
        Assert.Equal(SelectMode.Build, TheControls.Get().GetSelectMode());
        Assert.False(offer.IsVisible() || BuildPanel.Get()!.IsVisible());

        Player.Click("Unselect");
        Assert.NotEqual(SelectMode.Build, TheControls.Get().GetSelectMode());
    }

    [Fact]
    public void TheQuickSlotOfTheBuildMenuStartsPlacingItsHomeAtOnePress()
    {
        Village(Game);
        Player.Click("Buildings");
        var quick = Assert.Single(Canvases.Visible<BuildButton>());
        Assert.Equal("Hut", quick.Title.Text);

        Player.Click(quick.Require<Box>());

        Assert.Equal(SelectMode.Build, TheControls.Get().GetSelectMode());
        // Single makes this a count as well: one press has to start exactly one ghost.
        Assert.Equal("hut", Construction.BuildingList.Single(building => building.IsBuildMode()).data.id);
    }

    [Fact]
    public void AHouseIsUpgradedAndItsSitePanelClosesWhenTheBuildersAreDone()
    {
        OlderScreenShots.House(Game);
        Assert.Contains("2 / 2", TextsOf(HousePanel.Get()!));

        Player.Click(Slot("cottage")).Click("Upgrade");
        // The upgrade is looked up again by its new id, and selecting it is what opens the panel
        // for the site.
        var site = Select(Game, Construction.GetAll().Single(building => building.data.id == "cottage"));
        var panel = Scene.Find<ConstructingPanel>()!;
        Assert.True(panel.IsVisible());

        // The wait is for the panel and not for the building, so a panel that closes before the
        // work is done fails on the next line.
        Game.RunUntil(() => !panel.IsVisible());
        Assert.True(site.IsCompleted());
    }

    [Fact]
    public void DestroyingWaitsForTheAnswer()
    {
        Info(Game);
        var tower = SelectableDeprecated.GetAllSelected().Single();

        Player.Click("Destroy", "Keep it");
        Assert.True(tower.Exists());

        Player.Click("Destroy", "Destroy it");
        // The tower may take a moment to go after the answer, hence the wait of up to three
        // seconds.
        Game.RunUntil(() => !tower.Exists(), seconds: 3);
    }

    [Fact]
    public void GivingUpASiteCancelsIt()
    {
        Site(Game);
        Player.Click("Speed0", "Give up", "Destroy it");

        Assert.DoesNotContain(Construction.GetAll(), building => building.data.id == "hut");
        // Checking the wood too catches a cancelled site that disappears but leaves the stock at
        // anything other than 60.
        Assert.Equal(60, Game.Stock["wood"]);
    }
}
