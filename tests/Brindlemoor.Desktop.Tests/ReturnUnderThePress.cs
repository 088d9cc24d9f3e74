using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// Runs inside the real program, put in its game scene by <see cref="ProbedContent"/>. The moment a press lands on the
/// trade list, the first visitor who is away and stands before one in the village comes back, as one may while the
/// player's click is on its way.
/// </summary>
public class ReturnUnderThePress : Component
{
    public const string Watching = "watching the trade list";
    public const string CameBack = "came back under the press";

    // Frames for which the list must stand still, once the panel has slid in, before it is clicked.
    private const int SteadyFrames = 10;

    private ScrollView? _list;
    private Rect _bounds;
    private int _steady;
    private bool _returned;

    protected override void OnUpdate()
    {
        if (_list is { Document: not null })
        {
            _steady = _list.WorldBounds == _bounds ? _steady + 1 : 0;
            _bounds = _list.WorldBounds;
            if (_steady == SteadyFrames)
            {
                OnSteady();
                Log.Info(Watching);
            }
            return;
        }
        _list = OnScreen.Elements.OfType<UITTradeSummaryInfo>()
            .SelectMany(panel => panel.Descendants().OfType<ScrollView>())
            .FirstOrDefault(view => view.Name == "list");
        // Before the list's own handlers, and whatever a row does with the press.
        _list?.On<PointerDownEvent>(BringOneBack, EventPhase.TrickleDown);
    }

    /// <summary>When the list has come to rest, before the test is told to click.</summary>
    protected virtual void OnSteady()
    {
    }

    /// <summary>What the press does first; by default it brings one visitor back.</summary>
    protected virtual void OnPress() => BringOneBack();

    private void BringOneBack(PointerDownEvent press) => OnPress();

    protected void BringOneBack()
    {
        var visitors = VisitorManager.Instance.VisitorsList;
        var present = visitors.FindIndex(visitor => visitor.Unlocked);
        if (_returned || present < 0 || visitors.Take(present).FirstOrDefault(visitor => !visitor.Unlocked) is not { } away)
        {
            return;
        }
        _returned = true;
        away.SetUnlocked(true);
        Log.Info($"{away.Type} {CameBack}");
    }
}

/// <summary>
/// The same village, but the visitor comes back the moment the list has come to rest, while the pointer is still away
/// from it, just before the player's click on the row that was seen there.
/// </summary>
public sealed class ReturnBeforeTheClick : ReturnUnderThePress
{
    protected override void OnSteady() => BringOneBack();

    protected override void OnPress()
    {
    }
}
