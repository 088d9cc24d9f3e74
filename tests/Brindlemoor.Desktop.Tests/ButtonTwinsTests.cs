namespace Brindlemoor.Desktop.Tests;

/// <summary>Which of the button events that X reports twice, once from the mouse and once from its pointer, SDL sees.</summary>
public sealed class ButtonTwinsTests
{
    private const int Mouse = 4, Left = 1;

    // Each event: 'D' from the mouse itself or 'P' from its pointer, '+' down or '-' up, and the server's time.
    [Theory]
    [InlineData("a held click: the twins side by side", "D+0 P+0 D-90 P-91", "D+0 D-90")]
    [InlineData("a click with no hold, the pointer's twins held back by the window manager", "D+0 D-0 P+3 P-3", "D+0 D-0")]
    [InlineData("two quick clicks before the window manager lets go", "D+0 D-1 D+2 D-2 P+5 P-5 P+5 P-6", "D+0 D-1 D+2 D-2")]
    [InlineData("a pointer's twin that never came", "D+0 D-10 D+1000 P+1001 D-1090 P-1090", "D+0 D-10 D+1000 D-1090")]
    [InlineData("one source alone", "P+0 P-10 P+300 P-310", "P+0 P-10 P+300 P-310")]
    [InlineData("the server's clock wrapping", "D+4294967290 D-4294967295 P+2 P-3", "D+4294967290 D-4294967295")]
    public void EachPressAndReleaseIsSeenOnce(string what, string reported, string seen)
    {
        var twins = new ButtonTwins();
        var admitted = string.Join(' ', reported.Split(' ').Where(each =>
            twins.Admit(Mouse, fromDevice: each[0] == 'D', Left, down: each[1] == '+', ulong.Parse(each[2..]))));
        Assert.True(admitted == seen, $"{what}: SDL would see {admitted}");
    }
}
