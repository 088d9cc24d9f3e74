/*
 * Records what lies under each finger as it goes down and answers later queries from that record,
 * so a drag keeps its role when the finger leaves the place where it began. Fingers.Down adds a
 * record and Fingers.Expired removes it; the three drag queries differ only in the test they pass
 * on.
 */
namespace Brindlemoor;

/// <summary>Tells whether the one finger on the screen pans the map, drags a ghost or drags the mark.</summary>
public sealed class FingerManager : SceneSingleton<FingerManager>
{
    public Dictionary<Finger, FingerGameData> FingerDatas { get; } = [];

    /// <summary>
    /// Null with no finger or with several, so a second finger makes the three queries below answer
    /// null as well.
    /// </summary>
    public Finger? GetSingleFinger() => Fingers.All is [var finger] ? finger : null;

    public Finger? GetPanningFinger() => GetSingleFinger(static data => data.CanPan);

    public Finger? GetBuildingDragFinger() => GetSingleFinger(static data => data.CanDragBuild);

    public Finger? GetMarkDragFinger() => GetSingleFinger(static data => data.CanDragMark);

    protected override void OnCreate()
    {
        Fingers.Down += Remember;
        Fingers.Expired += Forget;
    }

    protected override void OnDestroy()
    {
        Fingers.Down -= Remember;
        Fingers.Expired -= Forget;
    }

    /// <summary>
    /// A finger without a record gets the default one, with nothing under it, which allows panning
    /// only.
    /// </summary>
    private Finger? GetSingleFinger(Predicate<FingerGameData> allows) =>
        GetSingleFinger() is { } finger && allows(FingerDatas.GetValueOrDefault(finger)) ? finger : null;

    private void Remember(Finger finger)
    {
        var cell = finger.TilePosition();
        var ghost = UIManager.Instance.BuildOrder.Buildable.OrNull();
        FingerDatas[finger] = new FingerGameData(
            startedOverMark: HighlightManager.Instance.GetMarkBounds() is { } mark && new Footprint(mark).Contains(cell),
            startedOverBuildable: ghost?.Get<GameTile>()?.Footprint.Contains(cell) == true ? ghost : null,
            startedOverUI: UIManager.IsPointerOverUIElement(finger.ScreenPosition));
    }

    // Every press is a new finger, so the records would otherwise pile up.
    private void Forget(Finger finger) => FingerDatas.Remove(finger);
}
