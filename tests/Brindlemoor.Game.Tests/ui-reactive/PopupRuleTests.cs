/*
 * Checks two pure rules without a running game: which quantity steps an exchange offers, and where
 * a walker stands at a given second.
 */
using Gromkin.UI;

namespace Brindlemoor.Tests;

public sealed class PopupRuleTests
{
    /// <summary>
    /// From 5 of 50, -10 already reaches 0, so -100 is dropped, while +100 stays because +10 only
    /// reaches 15.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new int[0])]
    [InlineData(0, 1, new[] { 1 })]
    [InlineData(0, 11, new[] { 100, 10, 1 })]
    [InlineData(5, 50, new[] { 100, 10, 1, -1, -10 })]
    [InlineData(40, 50, new[] { 10, 1, -1, -10, -100 })]
    [InlineData(10, 10, new[] { -1, -10 })]
    public void AnExchangeOffersNoStepThatASmallerOneCovers(int quantity, int max, int[] offered)
    {
        int[] steps = [100, 10, 1, -1, -10, -100];

        Assert.Equal(offered, steps.Where(step => ExchangePopupViewModel.CanStep(step, quantity, max)));
    }

    [Theory]
    [InlineData(true, -310, 1100)]
    [InlineData(false, 1100, -310)]
    public void AWalkerCrossesTheStripWaitsOutOfSightAndStartsOver(bool leftToRight, float from, float to)
    {
        const float Lean = 13;
        float XAt(float seconds) => JourneyWalk.PoseAt(seconds, 1100, 310, leftToRight).Offset.X;

        Assert.Equal(from, XAt(0));
        // 395 is the midpoint of -310 and 1100, so both directions share it.
        Assert.Equal(395, XAt(3.205f), Lean);
        Assert.Equal(to, XAt(6.5f), 0.01f);
        Assert.Equal(to, XAt(16.3f), 0.01f);
        Assert.Equal(from, XAt(16.41f), Lean);
    }
}
