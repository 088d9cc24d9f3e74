namespace Brindlemoor;

/// <summary>What a finger went down on, which settles what it does until it is lifted.</summary>
public readonly record struct FingerGameData(bool startedOverMark, Buildable? startedOverBuildable, bool startedOverUI)
{
    public bool CanPan => !startedOverUI && !startedOverBuildable.Exists() && !startedOverMark;
    public bool CanDragBuild => !startedOverUI && startedOverBuildable.Exists() && !startedOverMark;
    public bool CanDragMark => !startedOverUI && !startedOverBuildable.Exists() && startedOverMark;
}
