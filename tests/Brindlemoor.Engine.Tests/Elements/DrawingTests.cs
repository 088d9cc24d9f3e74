/*
 * Checks painting one pixel at a time: each case adds CSS to a 100px box holding a 200 by 50
 * child, and asks whether one point is pure blue. The child sticks out on the right, which is what
 * the clipping cases rely on.
 */
using Brindlemoor.Engine.Elements;
using SkiaSharp;

namespace Brindlemoor.Engine.Tests.Elements;

public class DrawingTests
{
    private const string Sizes = "#box { width: 100px; height: 100px } #in { width: 200px; height: 50px }";
    private const string Blue = "#in { background-color: #0000ff }";
    private const string Flag = "#box { background-image: url(flag) }";

    /// <summary>
    /// At (3, 3) the point is about 52px from the corner circle's centre at (40, 40), outside its
    /// 40px radius. Half opacity blends blue with what lies behind, so it no longer counts as blue.
    /// </summary>
    [Theory]
    [InlineData("#box { border: 4px solid #0000ff }", 2, 50, true)]
    [InlineData("#box { background-color: #0000ff; border-radius: 40px 0 0 }", 3, 3, false)]
    [InlineData("#box { background-color: white; box-shadow: 0 8px #0000ff }", 50, 104, true)]
    [InlineData(Blue, 150, 20, true)]
    [InlineData(Blue + "#box { overflow: hidden }", 150, 20, false)]
    [InlineData(Blue + "#box { visibility: hidden }", 50, 20, false)]
    [InlineData(Blue + "#box { opacity: 0.5 }", 50, 20, false)]
    [InlineData(Blue + "#box { translate: 0 100px }", 50, 120, true)]
    [InlineData(Flag + "#box { tint: #0000ff }", 50, 50, true)]
    [InlineData(Flag + "#box { tint: #0000ff }", 50, 10, false)]
    [InlineData(Flag + "#box { tint: #0000ff; background-size: 400px 200px; background-position: -9px 0 }", 95, 5, true)]
    [InlineData(Flag + "#box { tint: #0000ff; background-size: 400px 200px }", 105, 50, false)]
    public void Paints(string css, int x, int y, bool isBlue)
    {
        // Twice as wide as high, it fits the box as 100 by 50 between y 25 and 75, so y 10 stays
        // unpainted.
        const string WideWhite =
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 32'><path d='M0 0H64V32H0z' fill='#fff'/></svg>";
        using var page = new TestDocument(
            "<Element name='box'><Element name='in'/></Element>", Sizes + css, ("art/flag.svg", WideWhite));

        using var picture = Screenshot.Take();

        Assert.Equal(isBlue, picture.GetPixel(x, y) == SKColors.Blue);
    }
}
