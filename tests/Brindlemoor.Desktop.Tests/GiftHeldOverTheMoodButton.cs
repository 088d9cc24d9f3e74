using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// Runs inside the real program, put in its game scene by <see cref="ProbedContent"/>. Once the file that
/// <see cref="Cue"/> names is there, a flying gift comes and is held still over the village's mood button, and it says
/// so; then it says when the gift is caught, and every screen that the interface changes to.
/// </summary>
public sealed class GiftHeldOverTheMoodButton : Component
{
    /// <summary>The variable that names the file that calls the gift.</summary>
    public const string Cue = "BRINDLEMOOR_TEST_GIFT_CUE";

    public const string Held = "the gift is held over the mood button";
    public const string Caught = "the gift was caught";
    public const string Screen = "the interface shows";

    private string? _cue;
    private SceneObject? _gift;
    private UIState? _state;

    protected override void OnStart() => _cue = Environment.GetEnvironmentVariable(Cue);

    protected override void OnUpdate()
    {
        if (UIManager.Existing is not { } ui)
        {
            return;
        }
        if (ui.State != _state)
        {
            _state = ui.State;
            Log.Info($"{Screen} {_state}");
        }
        if (_gift is null && _cue is not null && File.Exists(_cue) && Canvases.FindControl("Village mood") is { } mood)
        {
            EventData.DataList.Single(row => row.eventType == EventType.FlyingGift).OnEvent();
            _gift = Scene.FindAll<FlyingGift>().Single().Owner;
            // Held still, it never starts its drift.
            _gift.Require<PlaceAndFloatInwards>().Enabled = false;
            var over = Camera.Main!.ScreenToWorld(mood.Box.WorldCentre);
            _gift.Transform.Position = over.WithZ(_gift.Transform.Position.Z);
            _gift.Require<AwardGold>().Collected += () => Log.Info(Caught);
            Log.Info(Held);
        }
    }
}
