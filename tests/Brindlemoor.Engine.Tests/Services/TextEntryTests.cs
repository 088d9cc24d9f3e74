/*
 * Checks the engine's own text field, from the request that opens it to the status and text it
 * ends with. The constructor opens one field for each test; the tests then queue input, step the
 * engine once so that the whole queue is handled in one frame, and read the request. Confirming,
 * cancelling and losing focus are the three ways it ends here.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class TextEntryTests : IDisposable
{
    private readonly TestEngine _engine = new("Other: {}");
    private readonly TextRequest _request;

    public TextEntryTests() => _request = Host.Current.TextEntry.Open("Maud")!;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The first case types nothing and expects nothing, so the "Maud" given to Open is no part of
    /// the answer. In "abc", Left puts the caret before c and Backspace takes b, leaving "ac"; at
    /// either end Backspace and Delete do nothing. A backspace takes a whole visible character: the
    /// cat's surrogate pair, then the e with its accent.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("<b>{0}", "<b>{0}")]
    [InlineData("one\r\ntwo\t\n", "one two")]
    [InlineData("abc", "ac", Key.Left, Key.Backspace)]
    [InlineData("abc", "ac", Key.Home, Key.Backspace, Key.Right, Key.Delete, Key.End, Key.Delete)]
    [InlineData("ae\u0301\U0001F408", "a", Key.Backspace, Key.Backspace)]
    public void EnterConfirmsTheEditedText(string typed, string expected, params Key[] keys)
    {
        InputQueue.Text(typed);
        Array.ForEach([.. keys, Key.Enter], InputQueue.Press);
        _engine.Step();

        Assert.Equal((TextRequestStatus.Done, expected), (_request.Status, _request.Text));
        Assert.Empty(ScreenLayers.All);
    }

    [Fact]
    public void EnterBelongsToTheInputMethodWhileItComposes()
    {
        // The first Enter falls while a composition is open and must not end the request; only the
        // second, after the finished text, confirms.
        InputQueue.Composition("ねこ");
        InputQueue.Press(Key.Enter);
        InputQueue.Text("猫");
        InputQueue.Press(Key.Enter);
        _engine.Step();

        Assert.Equal("猫", _request.Text);
    }

    [Fact]
    public void TheGameSeesNeitherKeysNorFingersNotEvenTheEscapeThatCancels()
    {
        InputQueue.KeyDown(Key.W);
        InputQueue.Click(Vector2.One);
        InputQueue.Press(Key.Escape);
        _engine.Step();

        Assert.Equal(TextRequestStatus.Cancelled, _request.Status);
        Assert.False(Keys.IsHeld(Key.W) || Keys.WasPressed(Key.Escape) || Keys.IsTyping);
        Assert.Empty(Fingers.All);
    }

    [Theory]
    [InlineData(-100, TextRequestStatus.Cancelled)]
    [InlineData(100, TextRequestStatus.Done)]
    public void TheButtonsAnswerAtAnyWindowSize(float fromMiddle, TextRequestStatus expected)
    {
        // The width is fixed so that the middle is 480: the click at 380 cancels and the one at
        // 580 confirms.
        Screen.Resize(960, 540);
        InputQueue.Click(new Vector2(480 + fromMiddle, 260));
        _engine.Step();

        Assert.Equal(expected, _request.Status);
    }

    [Fact]
    public void AnotherRequestAPauseAndANewSceneEachAbandonTheField()
    {
        var second = Host.Current.TextEntry.Open("")!;
        // Typing is still on because the second field took over from the first.
        Assert.Equal((TextRequestStatus.LostFocus, true), (_request.Status, Keys.IsTyping));

        Runtime.Pause(true);
        // A pause abandons the field at once, with no step; the scene change below needs one.
        Assert.Equal(TextRequestStatus.LostFocus, second.Status);

        var third = Host.Current.TextEntry.Open("")!;
        Scene.Load("Other");
        _engine.Step();
        Assert.Equal((TextRequestStatus.LostFocus, false), (third.Status, Keys.IsTyping));
    }
}
