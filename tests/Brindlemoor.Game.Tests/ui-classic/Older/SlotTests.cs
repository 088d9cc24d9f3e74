/*
 * Checks how the older slots, tooltips and health bars answer to the pointer and to the world. The
 * slot test subscribes to the build menu's events and compares the words they leave in one list,
 * so order and repeats count as much as presence. The other tests place or find a target, move the
 * pointer or change its health, run some frames, and read the visible state.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.OlderScreenShots;
public sealed class SlotTests : OlderScreenTest
{
    [Fact]
    public void TellsPressesDoublePressesLongPressesAndDragsApart()
    {
        Village(Game);
        Player.Click("Buildings", "Homes");
        var (menu, heard) = (BuildPanel.Get()!, new List<string>());
        menu.onClickSlot += _ => heard.Add("press");
        menu.onDoubleClickSlot += _ => heard.Add("double");
        menu.onLongClickSlot += _ => heard.Add("long");
        menu.onRightClickSlot += _ => heard.Add("right");
        menu.onDragStart += _ => heard.Add("start");
        menu.onDragEnd += _ => heard.Add("end");
        menu.onDragTo += (from, to) => heard.Add($"{from.index} to {to.index}");
        var (first, second) = (menu.slots[0].GetRect(), menu.slots[1].GetRect());

        // Three quick presses are heard as a press, a double and a press: the third starts afresh
        // and does not make a second double with the one before it.
        Expect("press double press", () => Array.ForEach([0.1, 0.05, 0.05], Hold));
        Expect("press long", () => Hold(0.6));
        Expect("right", () => RightClick(first));
        // Let go 30 units to the side of the second slot's centre, the drag still lands on that
        // slot.
        Expect("press start end 0 to 1", () => Player.Drag(first.WorldCentre, second.WorldCentre + new Vector2(30, 0)));
        // 60 units off in the other direction is outside the slots, so the drag ends without a
        // "to" event.
        Expect("press start end", () => Player.Drag(first.WorldCentre, second.WorldCentre - new Vector2(0, 60)));

        // Time passes between down and up, which is what separates a press from a long press: 0.1
        // seconds is short, 0.6 is long.
        void Hold(double seconds)
        {
            InputQueue.MouseDown(first.WorldCentre);
            Game.RunFor(seconds);
            InputQueue.MouseUp(first.WorldCentre);
        }

        void Expect(string events, Action gesture)
        {
            heard.Clear();
            gesture();
            // Late events get time to arrive before the comparison, and the pause keeps this
            // gesture's last press from pairing with the next gesture's first as a double.
            Game.RunFor(0.4);
            Assert.Equal(events, string.Join(' ', heard));
        }
    }

    [Fact]
    public void TheTooltipListsACostAndGoesWhenThePointerLeaves()
    {
        Tooltip(Game);
        Game.RunFor(0.5);
        var box = TooltipBox.Get()!;

        Assert.True(box.IsVisible());
        Assert.Equal("barracks", box.current_craft!.GetItem()!.id);
        Assert.Equal(["60", "90", "10"], box.cost_slots[..3].Select(slot => slot.quantity!.Text));
        // Only the first of the three amounts is white, so the other two are marked apart from it.
        // The fourth slot holds the drill instead of an amount.
        Assert.Equal([true, false, false], box.cost_slots[..3].Select(slot => slot.quantity!.Color == Color.White));
        Assert.Equal("drill", box.cost_slots[3].GetItem()!.id);

        InputQueue.MouseMove(new Vector2(Screen.Width - 10, 10));
        Game.Step(2);
        Assert.False(box.IsVisible());
        Assert.Null(box.current_craft);

        box.Show(Game.Build("hut", (1, 1)).Require<TooltipTarget>());
        // The pointer still rests 10 pixels from the right edge, so the box is anchored by its
        // right side (pivot x of 1) and opens towards the middle of the screen.
        Assert.Equal(("Hut", new Vector2(1, 0)), (box.title.Text, box.box.Pivot));
    }

    [Fact]
    public void RestingOnAWorldTargetOpensNothingInTouchPlay()
    {
        Village(Game);
        var hut = Game.Build("hut", (1, 1)).Require<TooltipTarget>();

        InputQueue.MouseMove(Camera.Main!.WorldToScreen(hut.Transform.Position.XY()));
        Game.RunFor(1.5);

        // Proves that the pointer did reach the hut, so the missing tooltip is not just a missed
        // target.
        Assert.True(hut.IsHover());
        Assert.False(TooltipBox.Get()!.IsVisible());
    }

    [Fact]
    public void AHealthBarFollowsItsTargetsWoundsAndGoesWithIt()
    {
        Village(Game);
        var boar = FixtureWorld.Spawn("Boar", new Vector2(11, 9)).Require<Destructible>();
        Game.Step();

        boar.TakeDamage(10);
        Game.Step(3);
        var bar = boar.GetInChildren<HPBar>()!;
        // 10 damage takes a quarter off the boar's health, leaving the bar at 0.75 and fully
        // opaque.
        Assert.Equal((0.75f, 1), (bar.fill.Fill, bar.GetInChildren<OpacityGroup>()!.Alpha));

        boar.Heal(10);
        Game.Step();
        // At full health the bar is only made transparent and still exists; it is destroyed only
        // after the boar is killed below.
        Assert.Equal(0, bar.GetInChildren<OpacityGroup>()!.Alpha);

        boar.Kill();
        Game.Step(2);
        Assert.False(bar.Exists());
    }
}
