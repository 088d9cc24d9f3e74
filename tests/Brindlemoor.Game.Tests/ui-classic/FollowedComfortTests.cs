/*
 * Follows one comfort, that of being the only furniture in a room, from the tracked wish to the
 * pip on the table, the row in its panel and the button tracked next. The tests build real rooms
 * and furniture, tap the table, and wait for the panel's rows before reading them. The tracked
 * goal is shared through TrackManager.Target, and Rows gives the rows now on show.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

/// <summary>A wish for more comfort leads the player to the furniture, then to the row that says what to change.</summary>
public sealed class FollowedComfortTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithStockpile();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWishForATableInARoomOfItsOwnLeadsToTheTableAndToItsRow()
    {
        _game.BuildRoom(new IntRect(2, 2, 6, 5));
        // The bed shares the table's room, so the wish is unmet and there is something to lead to.
        _game.Build("bed", (3, 3));
        var table = _game.Build("table", (5, 4)).Require<Furniture>();
        _game.Step(2);
        Assert.True(table.HasWorkingRoom);
        Assert.Empty(table.Owner.GetAllInChildren<Pip>());

        TrackManager.Target = new(table, ComfortModType.SOLITARY);
        _game.Step(2);
        Assert.Single(table.Owner.GetAllInChildren<Pip>());

        _game.Player.Tap(table.Transform.Position.XY());
        _game.RunUntil(() => Rows().Any(), seconds: 5);
        var row = Assert.Single(Rows(), row => row.TrackButton.IsPipVisible);
        Assert.Contains(Translator.Get("only_furniture_in_room"), row.MoodDescription.Text);
        // Opening the panel leaves the goal in place; only the click on the row's own button moves
        // it on.
        Assert.True(TrackManager.Target.ShouldShowPip(table, ComfortModType.SOLITARY));

        _game.Player.Click(row.TrackButton.Require<Box>());
        Assert.Equal("QuickRoomButton", TrackManager.Target.buttonData?.Name);
    }

    [Fact]
    public void ANothingComfortThatNobodyAsksForStaysOutOfTheList()
    {
        var table = _game.Build("table", (5, 4)).Require<Furniture>();
        _game.Step(2);

        _game.Player.Tap(table.Transform.Position.XY());
        // Waits for some row first, because an empty list would pass the check below without
        // proving anything.
        _game.RunUntil(() => Rows().Any(), seconds: 5);

        Assert.DoesNotContain(Rows(), row => row.MoodDescription.Text.Contains(Translator.Get("only_furniture_in_room")));
    }

    [Fact]
    public void AnOpenPanelFollowsTheRoomAsItChanges()
    {
        _game.BuildRoom(new IntRect(2, 2, 6, 5));
        var table = _game.Build("table", (5, 4)).Require<Furniture>();
        _game.Step(2);
        _game.Player.Tap(table.Transform.Position.XY());
        _game.RunUntil(() => Rows().Any(), seconds: 5);
        // Kept from before the change, so the later checks read the same open panel and not a
        // reopened one.
        var content = Scene.Find<FurnitureInfoContent>()!;
        var alone = content.TotalMoodValue.Text;
        Assert.Contains(Rows(), row => row.MoodDescription.Text.Contains(Translator.Get("only_furniture_in_room")));

        // A second piece takes the table's solitude away: the row goes and the rows after it move up.
        _game.Build("bed", (3, 3));
        _game.Step(2);

        var total = FurnitureManager.GetTotalMoodValue(table.GetComfortMods());
        Assert.Equal(MoodManager.FormatMood(total, showSign: true), content.TotalMoodValue.Text);
        Assert.NotEqual(alone, content.TotalMoodValue.Text);
        Assert.DoesNotContain(Rows(), row => row.MoodDescription.Text.Contains(Translator.Get("only_furniture_in_room")));
        // Mods without a name are left out, since every text contains an empty string and they
        // would match each row.
        var named = table.GetComfortMods().Where(mod => mod.DisplayName.Length > 0).ToList();
        // Each row must fit exactly one mod by name and capped value: a value of 5 with a maximum
        // of 3 shows as 3.
        Assert.All(Rows(), row => Assert.Single(named, mod => row.MoodDescription.Text.Contains(mod.DisplayName)
            && row.MoodValue.Text.Contains(MoodManager.FormatMood(Math.Min(mod.Value, mod.Max), showSign: true))));
    }

    private List<ComfortModItem> Rows() =>
        [.. Scene.FindAll<ComfortModItem>().Where(row => row.Owner.ActiveInScene)];
}
