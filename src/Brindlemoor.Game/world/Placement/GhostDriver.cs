/*
 * Runs a ghost only while this component is enabled: Buildable enables it in StartBuild and
 * disables it when the placement finishes or is cancelled. The control events are hooked for just
 * that span, and each frame moves the ghost. On mobile a release tries to finish the placement,
 * elsewhere a click does.
 */
namespace Steadfold;

/// <summary>Gives a ghost its frames and its input, so that the thousands of placed objects need neither.</summary>
[UpdateOrder(FrameOrder.Ghost)]
internal sealed class GhostDriver : Component
{
    private Buildable _ghost = null!;

    protected override void OnCreate() => _ghost = Require<Buildable>();

    protected override void OnEnable()
    {
        var controls = TheControls.Get();
        controls.onRelease += FinishOnRelease;
        controls.onClick += FinishOnClick;
        controls.onRClick += Cancel;
    }

    protected override void OnUpdate() => _ghost.MoveGhost();

    protected override void OnDisable()
    {
        // Existing is tested so that disabling copes with the controls being absent.
        if (TheControls.Existing is { } controls)
        {
            controls.onRelease -= FinishOnRelease;
            controls.onClick -= FinishOnClick;
            controls.onRClick -= Cancel;
        }
    }

    private void FinishOnRelease(Vector3 point)
    {
        if (TheGame.IsMobile())
        {
            _ghost.AttemptFinishBuild();
        }
    }

    private void FinishOnClick(Vector3 point)
    {
        if (!TheGame.IsMobile())
        {
            _ghost.AttemptFinishBuild();
        }
    }

    private void Cancel(Vector3 point) => _ghost.CancelBuild();
}
