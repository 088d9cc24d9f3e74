/*
 * Tests the fading, events and clean-up of UIPanel on a bare TestEngine, without a game. One
 * theory runs small scripts of show, hide and waiting against a panel with an OpacityGroup, and
 * two facts cover a panel that starts hidden and one that has no group. Time passes only in
 * _engine.Step, so whatever is checked without a step in between has to happen at once.
 */
using Brindlemoor.Engine.Canvas;
using Brindlemoor.Engine.Tests;

namespace Brindlemoor.Tests;

public sealed class UIPanelTests : IDisposable
{
    private readonly TestEngine _engine = new();
    /// <summary>
    /// The group is on its object before a test adds the UIPanel to the same object, so the panel
    /// can find it there.
    /// </summary>
    private readonly OpacityGroup _group = new SceneObject("Panel").Add<OpacityGroup>();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// In a script, words act on the panel and numbers are frames to run. Six frames leave a fade
    /// about half way and 20 finish it. In "snap hide 20" the instant hide raises both "hide" and
    /// "after", while hiding again raises "hide" alone, as the panel has already finished hiding.
    /// </summary>
    [Theory]
    [InlineData("hide 6", "hide", 0.5f, true)]
    [InlineData("hide 20", "hide after", 0, false)]
    [InlineData("snap hide 20", "hide after hide", 0, false)]
    [InlineData("hide 6 show 20", "hide show", 1, true)]
    [InlineData("snap show 6", "hide after show", 0.5f, true)]
    [InlineData("snap toggle toggle", "hide after show hide after", 0, false)]
    public void APanelFadesAndFinishesHidingOnce(string script, string expected, float alpha, bool takesInput)
    {
        var panel = _group.Owner.Add<UIPanel>();
        List<string> events = [];
        panel.onShow.Add(() => events.Add("show"));
        panel.onHide.Add(() => events.Add("hide"));
        panel.onAfterHide.Add(() => events.Add("after"));

        foreach (var step in script.Split(' '))
        {
            Action act = step switch
            {
                "show" => () => panel.Show(),
                "hide" => () => panel.Hide(),
                "snap" => () => panel.Hide(instant: true),
                "toggle" => () => panel.Toggle(instant: true),
                _ => () => _engine.Step(int.Parse(step, System.Globalization.CultureInfo.InvariantCulture)),
            };
            act();
        }

        Assert.Equal(expected, string.Join(' ', events));
        Assert.Equal(alpha, panel.GetAlpha(), 0.01f);
        // Input is given up only when hiding has finished: after "hide 6" the panel is half faded
        // and still takes it.
        Assert.Equal((takesInput, takesInput), (_group.Interactable, _group.BlocksPointer));
    }

    [Fact]
    public void APanelThatStartsHiddenFadesOutAndThenSwitchesItsObjectOff()
    {
        var panel = _group.Owner.Add(new UIPanel { InitialVisibily = false, ToggleActiation = true, display_speed = 0 });
        Assert.True(panel.Owner.Active);

        // The object starts active and switches off only while frames run.
        _engine.Step(20);
        Assert.False(panel.Owner.Active);

        panel.Show();
        // No frame runs after Show, so with a display_speed of 0 the panel has to be active and
        // fully visible at once.
        Assert.True(panel.Owner.Active && panel.IsFullyVisible());
    }

    [Fact]
    public void APanelWithoutAGroupIsShownHiddenAndDestroyedWithoutAFade()
    {
        var panel = new SceneObject("Bare").Add<UIPanel>();
        // There is no group to fade here, so these calls must get by without one and not throw.
        panel.Hide(instant: true);
        panel.Show();

        panel.HideThenDestory();
        // One frame is enough for the object to go, as there is no fade to wait for.
        _engine.Step();

        Assert.False(panel.Exists());
    }
}
