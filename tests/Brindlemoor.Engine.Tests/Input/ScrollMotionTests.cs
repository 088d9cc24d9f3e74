/*
 * Steps a ScrollMotion by hand at sixty frames a second and checks where it comes to rest. A test
 * feeds it drags, wheel turns or new limits, then mostly reads the outcome through Settle, which
 * runs the motion out. xUnit builds the class anew for each case, so no speed or offset carries
 * over in _motion.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class ScrollMotionTests
{
    private const float Frame = 1 / 60f;

    private readonly ScrollMotion _motion = new() { Max = 1000, ViewLength = 300 };

    /// <summary>
    /// Twenty frames of 10 make 200. Let go at once, the motion coasts at least 220 further; after
    /// thirty frames without movement no speed is left, and it rests at exactly 200.
    /// </summary>
    [Theory]
    [InlineData(0, 420, 520)]
    [InlineData(30, 200, 200)]
    public void ADragCoastsOnUnlessItWasHeldStillBeforeTheRelease(int stillFrames, float least, float most)
    {
        _motion.BeginDrag();
        for (var frame = 0; frame < 20 + stillFrames; frame++)
        {
            _motion.Drag(frame < 20 ? 10 : 0);
            _motion.Step(Frame);
        }
        _motion.EndDrag();

        Assert.InRange(Settle(), least, most);
    }

    [Fact]
    public void ADragPastTheStartStretchesLessThanTheViewAndSpringsBack()
    {
        _motion.BeginDrag();
        _motion.Drag(-5000);
        Assert.InRange(_motion.Offset, -300, -1);

        _motion.EndDrag();
        Assert.Equal(0, Settle());
    }

    /// <summary>
    /// Two turns of -1 end at 240, so a notch is worth 120; two of -50 would reach 12000 and stop
    /// at Max.
    /// </summary>
    [Theory]
    [InlineData(-1, 240)]
    [InlineData(-50, 1000)]
    [InlineData(1, 0)]
    public void TurnsOfTheWheelAddUpAndStopAtTheEnds(float notches, float expected)
    {
        _motion.Wheel(notches);
        _motion.Step(Frame);
        _motion.Wheel(notches);

        Assert.Equal(expected, Settle());
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0)]
    public void ContentThatShrinksPullsTheViewBack(float elasticity)
    {
        (_motion.Elasticity, _motion.Offset, _motion.Max) = (elasticity, 900, -20);

        Assert.Equal(0, Settle());
    }

    /// <summary>
    /// Runs ten seconds of frames; a motion still moving after that fails here, before its offset
    /// is compared.
    /// </summary>
    private float Settle()
    {
        for (var frame = 0; frame < 600; frame++)
        {
            _motion.Step(Frame);
        }
        Assert.False(_motion.IsMoving);
        return _motion.Offset;
    }
}
