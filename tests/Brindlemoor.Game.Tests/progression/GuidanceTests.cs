using Brindlemoor.Dev;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

/// <summary>Below the mood of its next villager, a village always has a pip that leads toward it, while one can.</summary>
public sealed class GuidanceTests
{
    [Fact]
    public void AfterTheDecorationStepThePipsLeadFromTheMoodButtonThroughAWishToItsBuilding()
    {
        var timeline = new StringWriter();
        var script = new Playthrough(new(), GenType.Classic, RaceType.Human, timeline);

        var problems = script.PlayThroughDecoration(game =>
        {
            var mood = MoodManager.Instance;
            Assert.True(mood.AverageMood < mood.NextTarget, $"The village is at {mood.AverageMood}, not below {mood.NextTarget}.");
            game.RunUntil(() => Pipped("MoodButton"), 3);

            game.Player.Click("MoodButton");
            Assert.True(Pipped("Track"), "No wish in the list carries the pip.");
            game.Player.Click("Track");
            var goal = TrackManager.Target.buttonData as BuildButtonData;
            Assert.NotNull(goal);

            // Each step of the way to the building carries the pip, and its button ends the goal.
            Assert.True(Pipped("BuildButton"), "The build button has no pip.");
            var path = Menu.PathTo(goal);
            game.Player.Click(path[0]);
            foreach (var label in path.Skip(1))
            {
                Assert.True(Canvases.Visible<GenericButton>().Any(button => button.IsPipVisible && Canvases.TextsIn(button.Require<Box>()).Contains(label)), $"'{label}' has no pip.");
                game.Player.Click(label);
            }
            Assert.False(TrackManager.Target.Valid);
        });

        Assert.True(problems.Count == 0, string.Join('\n', problems.Prepend(timeline.ToString())));
    }

    [Fact]
    public void AWishForABuildingIsFollowedOnlyUntilOneStandsFreeForTheVillager()
    {
        using var game = TestGame.WithStockpile();
        game.RunUntil(() => TrackManager.Target.Wish?.GetTrackTarget().buttonData is BuildButtonData, 30);
        var wish = TrackManager.Target.Wish!;
        var wished = ((BuildButtonData)wish.GetTrackTarget().buttonData!).constructionData.id;

        game.Build(wished, (4, 2));
        game.RunUntil(() => TrackManager.Target.Wish != wish, 3);
        Assert.Same(wish, game.Villagers[0].Wish.Wish);
    }

    /// <summary>
    /// A third villager brings thirst. The wish for beer leads through the pips to what makes it, and while the brewery
    /// cannot be built for want of planks, to the sawmill that makes them first.
    /// </summary>
    [Fact]
    public void AWishForBeerLeadsToTheSawmillThatTheBreweryWaitsOn()
    {
        using var game = TestGame.WithStockpile();
        game.AddVillager(RaceType.Gromkin, (3, -2));
        game.AddVillager(RaceType.Elf, (-6, -1));
        game.Build("kitchen", (2, 3));
        // The skipped tutorial told the interface nothing, so it shows what a finished tutorial unlocks.
        UIManager.Instance.OnDataChange();
        var cook = game.Villagers[0];
        cook.Skills.Get(SkillType.Cooking)!.xp = Skill.TotalXpToReach(6);
        cook.Skills.Get(SkillType.Building)!.xp = Skill.TotalXpToReach(5);
        foreach (var villager in game.Villagers)
        {
            villager.attributes.SetAttribute(AttributeType.Thirst, 15);
        }
        game.RunUntil(() => TrackManager.Target.Wish is ItemWish { MoodModGroup: MoodModGroup.DRINK }, 30);

        game.Player.Click("MoodButton");
        var track = Canvases.Visible<PipPanel>().FirstOrDefault(panel => panel.IsPipVisible && panel.Owner.Name == "Track");
        Assert.True(track is not null, "No wish in the list carries the pip.");
        game.Player.Click(Box.Of(track.Owner));
        Assert.Equal("mill", (TrackManager.Target.buttonData as BuildButtonData)?.constructionData.id);
        var path = Menu.PathTo("mill");
        game.Player.Click(path[0]);
        foreach (var label in path.Skip(1))
        {
            Assert.True(Canvases.Visible<GenericButton>().Any(button => button.IsPipVisible && Canvases.TextsIn(button.Require<Box>()).Contains(label)), $"'{label}' has no pip.");
            game.Player.Click(label);
        }
        game.Player.Cancel();

        // With planks to be had, the wish leads to the brewery itself.
        game.Build("mill", (-6, 4));
        game.RunUntil(() => TrackManager.Target.Wish is ItemWish { MoodModGroup: MoodModGroup.DRINK }, 10);
        Assert.Equal("brewery", (TrackManager.Target.Wish!.GetTrackTarget().buttonData as BuildButtonData)?.constructionData.id);
    }

    [Fact]
    public void TheRoomStepKeepsItsPipOnTheDoorUntilTheRoomHasOne()
    {
        using var game = TestGame.WithStockpile();
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.BuildRoom] = tutorials.TutorialData[Tutorial.BuildRoom] with { State = TutorialState.Active };
        game.Stock["wood"] = 300;
        var room = new IntRect(-2, 0, 5, 5);

        game.Player.Click("Build", "Rooms", "Quick room");
        game.Player.Mark((room.X, room.Y), (room.MaxX - 1, room.MaxY - 1)).Confirm().Cancel();
        game.RunUntil(() => Construction.IncompleteBuildingList.Value.Count == 0, seconds: 400);
        game.RunFor(2);
        Assert.False(tutorials.IsComplete(Tutorial.BuildRoom), "A room that nobody can get into ends the room step.");
        var door = Menu.PathTo("wood_door");
        game.Player.Click(door[..^1]);
        Assert.True(Canvases.Visible<GenericButton>().Any(button => button.IsPipVisible && Canvases.TextsIn(button.Require<Box>()).Contains(door[^1])), "The door has no pip.");

        game.Player.Click(door[^1]);
        game.Player.Tap(new Vector2(room.X + 2, room.Y));
        game.RunUntil(UIManager.Instance.CanConfirmBuild, 2);
        game.Player.Confirm().Cancel();
        game.RunUntil(() => tutorials.IsComplete(Tutorial.BuildRoom), 120);
    }

    /// <summary>
    /// A quick room was built with no door, and the farm stayed locked with "Build a room" for minutes: the words of the
    /// lock that waits for the room say, in each language, that the room needs a door.
    /// </summary>
    [Theory]
    [InlineData("en-US", "door")]
    [InlineData("de", "Tür")]
    [InlineData("ja", "扉")]
    public void TheFarmsLockSaysThatTheRoomItWaitsForNeedsADoor(string locale, string door)
    {
        using var game = TestGame.WithStockpile();
        Assert.True(game.TrySpeak(locale));
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.BuildRoom] = tutorials.TutorialData[Tutorial.BuildRoom] with { State = TutorialState.Active };
        game.Stock["wood"] = 300;

        game.Player.Click("Build", "Rooms", "Quick room");
        game.Player.Mark((-2, 0), (2, 4)).Confirm().Cancel();
        game.RunUntil(() => Construction.IncompleteBuildingList.Value.Count == 0, seconds: 400);
        game.RunFor(2);
        Assert.False(tutorials.IsComplete(Tutorial.BuildRoom));

        game.Player.Click("Build");
        var farm = Canvases.Visible<GenericButton>()
            .Single(button => button.displayData.buttonData is FolderButtonData folder && folder.LockedByTutorials.Contains(Tutorial.BuildRoom));
        var lockText = farm.GetInChildren<LockedFrame>()!.LockText.Text;
        Assert.Contains(door, lockText, StringComparison.OrdinalIgnoreCase);
    }

    private static bool Pipped(string name) =>
        Canvases.Visible<PipPanel>().Any(panel => panel.IsPipVisible && panel.Owner.Name == name);
}
