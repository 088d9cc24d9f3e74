/*
 * Checks how a feedback player moves, scales and turns its object, and how it spawns particles.
 * Each test loads its objects from YAML, spawns one, plays it by itself or by a call, and reads
 * the transform after a number of 1/60 s steps.
 */
namespace Brindlemoor.Engine.Tests;

public class FeedbackPlayerTests
{
    /// <summary>
    /// The mover rests at x = 1. Without a shape the move peaks half way and returns, so it reads 5
    /// and then 1. The loop of 0.4 s is a quarter through its run both at 0.5 s and at 2.5 s,
    /// giving 1 + 4 × 0.25 = 2, and EaseIn gives 1 + 8 × 0.5³ = 2.
    /// </summary>
    [Theory]
    [InlineData("position: { by: [4, 0], duration: 1 }", 5, 1)]
    [InlineData("position: { by: [4, 0], duration: 1, shape: Linear }", 3, 5)]
    [InlineData("position: { by: [4, 0], duration: 1, delay: 0.5, shape: Linear }", 1, 5)]
    [InlineData("position: { by: [4, 0], duration: 1, shape: Linear }, durationMultiplier: 2", 2, 5)]
    [InlineData("position: { by: [4, 0], duration: 0.4, shape: Linear, loop: true }", 2, 2)]
    [InlineData("position: { destination: [9, 0], duration: 1, shape: EaseIn }", 2, 9)]
    [InlineData("position: { destinationTransform: '@Goal', duration: 1, shape: Linear }", 2, 3)]
    public void AMoveFollowsItsShapeAndTiming(string player, float atHalfASecond, float later)
    {
        // The stage's scale of 2 sets world and local positions apart, so a goal taken in the
        // wrong space misses the expected local x.
        using var engine = new TestEngine($$"""
            Stage:
              scale: 2
              children:
                Goal: { position: [3, 0, 0] }
                Mover: { position: [1, 0, 0], components: { FeedbackPlayer: { playOnEnable: true, {{player}} } } }
            """);
        var mover = TestEngine.Spawn("Stage").Transform.Find("Mover")!;

        engine.Step(30);
        Assert.Equal(atHalfASecond, mover.LocalPosition.X, 0.01f);
        engine.Step(120);
        Assert.Equal(later, mover.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ReplayingAndStoppingLeaveTheTargetAtRest()
    {
        using var engine = new TestEngine("""
            Pip:
              scale: 2
              components:
                FeedbackPlayer: { scale: { to: 1.5 }, rotation: { by: 20 }, position: { by: [0, 3] } }
            """);
        var player = TestEngine.Spawn("Pip").Require<FeedbackPlayer>();
        for (var i = 0; i < 3; i++)
        {
            player.Play();
            engine.Step(9);
            // The scale multiplies the one at rest: 2 × 1.5 = 3. A replay that took the current 3
            // for rest would reach 4.5.
            Assert.Equal(3, player.Transform.LocalScale.X, 0.01f);
        }

        player.Stop();

        var pip = player.Transform;
        Assert.Equal((new Vector3(2), 0f, Vector3.Zero), (pip.LocalScale, pip.LocalAngle, pip.LocalPosition));
    }

    [Fact]
    public void ParticlesAppearAtTheirPlaceAndExpire()
    {
        using var engine = new TestEngine("""
            Chips: { components: { FeedbackPlayer: } }
            Axe:
              components: { FeedbackPlayer: { particles: { template: Chips, at: "@Edge", lifetime: 1 } } }
              children: { Edge: { position: [2, 0, 0] } }
            """);
        TestEngine.Spawn("Axe").Require<FeedbackPlayer>().Play();
        // Looked up before any step, so Play itself must spawn the particles, and as a root rather
        // than under the axe.
        var chips = Scene.Current.Roots.Single(root => root.Owner.Name == "Chips");
        Assert.Equal(2, chips.Position.X);

        engine.RunFor(1.1);

        Assert.False(chips.Exists());
    }
}
