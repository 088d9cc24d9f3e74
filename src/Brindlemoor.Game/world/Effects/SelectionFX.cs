/*
 * Stretches a flat sprite between the two ends of the drag each frame, turns it with the camera
 * and hides it while nothing is being selected.
 */
namespace Steadfold;

/// <summary>Shows the box that is being dragged around a selection.</summary>
public sealed class SelectionFX : Component
{
    private SpriteRenderer? render;

    protected override void OnCreate()
    {
        render = GetInChildren<SpriteRenderer>();
        render?.Enabled = false;
    }

    protected override void OnUpdate()
    {
        var controls = TheControls.Get();
        var rotation = TheCamera.Get().GetRotation();
        // Undoing the camera's rotation gives the diagonal along the box's own axes, which the
        // scale needs.
        var diagonal = Vector3.Transform(controls.selection_end - controls.selection_start, Quaternion.Inverse(rotation));
        render?.Enabled = controls.selecting;
        Transform.Position = (controls.selection_start + controls.selection_end) / 2;
        Transform.Rotation = rotation;
        Transform.LocalScale = diagonal with { Y = 1 };
    }
}
