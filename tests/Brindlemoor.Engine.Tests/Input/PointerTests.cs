/*
 * Checks who hears of pointer input: the screen layers, the fingers, or both. Two strips that
 * share the left edge lie over the world, and each writes what it receives into one list, into
 * which finger listeners write too, so the list shows the order between them. Input is only queued
 * by the calls and is delivered when the engine steps.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// Only x decides what is hit: 50 lies on both strips, where the upper wins by its depth, 150
    /// only on the lower, and 500 beyond both.
    /// </summary>
    private static readonly Vector2 OnBoth = new(50, 50);
    private static readonly Vector2 OnLower = new(150, 50);
    private static readonly Vector2 OnWorld = new(500, 50);

    private readonly TestEngine _engine = new();
    private readonly List<string> _seen = [];
    private readonly Strip _upper;

    public PointerTests()
    {
        ScreenLayers.Add(_upper = new Strip("upper", Depth: 10, Width: 100, _seen));
        ScreenLayers.Add(new Strip("lower", Depth: 0, Width: 200, _seen));
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheLayerThatIsPressedKeepsThePointerUntilItsLastButtonIsReleased()
    {
        InputQueue.MouseDown(OnBoth);
        // The left button is still down, so the right click goes to the upper strip although it
        // lies on the lower. Only after the left button is released does the next move cancel the
        // upper strip and reach the lower one.
        InputQueue.Click(OnLower, PointerButton.Right);
        InputQueue.MouseUp(OnLower);
        InputQueue.MouseMove(OnLower);
        InputQueue.MouseMove(OnWorld);
        _engine.Step();

        Assert.Equal(
            "upper Down, upper Move, upper Down, upper Up, upper Up, upper Cancel, lower Move, lower Cancel",
            string.Join(", ", _seen));
    }

    [Fact]
    public void ADragThatBeganOnTheWorldOrOnARemovedLayerReachesNoOtherLayer()
    {
        InputQueue.MouseDown(OnWorld);
        InputQueue.MouseMove(OnBoth);
        InputQueue.MouseUp(OnBoth);
        InputQueue.MouseDown(OnBoth);
        // Delivers the press before the layer is removed. Were both left to one step, the upper
        // strip would be gone before the press arrived.
        _engine.Step();
        ScreenLayers.Remove(_upper);
        InputQueue.MouseUp(OnBoth);
        _engine.Step();

        Assert.Equal(["upper Down"], _seen);
    }

    [Fact]
    public void FingersHearOfAClickBeforeTheLayerAndDespiteAFailingListener()
    {
        Fingers.Down += _ => throw new InvalidOperationException("listener");
        Fingers.Down += finger => _seen.Add($"finger over interface: {finger.StartedOverInterface}");
        Fingers.Tapped += _ => _seen.Add("tap");
        Fingers.Expired += _ => _seen.Add("expired");

        InputQueue.Click(OnBoth);
        // The second step is needed: a lifted finger stays listed for the frame in which it ended
        // and expires in the next.
        _engine.Step(2);

        Assert.Equal(["upper Move", "finger over interface: True", "upper Down", "tap", "upper Up", "expired"], _seen);
        Assert.Single(_engine.TakeErrors());
        Assert.Empty(Fingers.All);
    }

    [Fact]
    public void ADragThatReturnsALostFocusAndASecondFingerAreNoTaps()
    {
        Fingers.Tapped += _ => _seen.Add("tap");

        InputQueue.MouseDown(OnWorld);
        // The drag ends where it began, so comparing only its two ends would take it for a tap.
        InputQueue.MouseMove(OnWorld + new Vector2(40, 0));
        InputQueue.MouseUp(OnWorld);

        InputQueue.MouseDown(OnWorld);
        InputQueue.ReleaseAll();
        InputQueue.MouseUp(OnWorld);

        Touch(PointerPhase.Down, 1, 500);
        Touch(PointerPhase.Down, 2, 600);
        Touch(PointerPhase.Up, 1, 500);
        Touch(PointerPhase.Up, 2, 600);
        _engine.Step();

        Assert.Empty(_seen);
    }

    [Fact]
    public void AFlickWithinOneFrameStillMovesItsFinger()
    {
        InputQueue.MouseDown(OnWorld);
        InputQueue.MouseUp(OnWorld + new Vector2(30, 5));
        _engine.Step();

        Assert.Equal(new Vector2(30, 5), Assert.Single(Fingers.All).ScreenDelta);
    }

    [Fact]
    public void SpreadingTwoFingersToTwiceTheirGapHalvesTheRatioForOneFrame()
    {
        Touch(PointerPhase.Down, 1, 500);
        Touch(PointerPhase.Down, 2, 600);
        _engine.Step();
        // The gap grows from 100 to 200, and the ratio is old over new: 100 / 200 = 0.5. In a
        // frame without movement it falls back to 1, though the pinch goes on.
        Touch(PointerPhase.Move, 2, 700);
        _engine.Step();
        Assert.Equal(0.5f, Fingers.PinchRatio);

        _engine.Step();
        Assert.Equal((true, 1f), (Fingers.IsPinching, Fingers.PinchRatio));
    }

    [Fact]
    public void TheWheelPinchesOnlyOverTheWorldAndTurningItBackUndoesIt()
    {
        Assert.Equal(1, PinchAfterWheel(OnBoth, 1));
        Assert.Equal(["upper Wheel"], _seen);

        var zoomIn = PinchAfterWheel(OnWorld, 1);
        Assert.InRange(zoomIn, 0.5f, 0.9f);
        // Ratios multiply, so a notch and its opposite must give 1 together.
        Assert.Equal(1, zoomIn * PinchAfterWheel(OnWorld, -1), 0.001f);
        Assert.False(Fingers.IsPinching);
    }

    private static void Touch(PointerPhase phase, int id, float x) =>
        InputQueue.Pointer(new PointerInput(phase, id, PointerButton.Left, new Vector2(x, 50)));

    /// <summary>
    /// One notch may be spread over several frames, so the ratios of 60 frames are multiplied into
    /// the whole zoom. Frames without any change contribute a factor of 1.
    /// </summary>
    private float PinchAfterWheel(Vector2 position, float notches)
    {
        InputQueue.Wheel(position, notches);
        var total = 1f;
        for (var frame = 0; frame < 60; frame++)
        {
            _engine.Step();
            total *= Fingers.PinchRatio;
        }
        return total;
    }

    private sealed record Strip(string Name, int Depth, float Width, List<string> Seen) : IScreenLayer
    {
        public void Draw(Painter painter) => painter.FillRect(new Rect(0, 0, Width, Screen.Height), Color.White);

        public bool Hit(Vector2 screen) => screen.X < Width;

        /// <summary>
        /// Notes the phase but not the place, so the tests compare who was told what, and in which
        /// order.
        /// </summary>
        public void OnPointer(in PointerInput input) => Seen.Add($"{Name} {input.Phase}");
    }
}
