/*
 * Answers where the pointer is and what lies beneath it. Each query starts from the current
 * pointer position, which the world queries turn into a ray from the main camera and cast against
 * the floor mask. Picking an object tries the floor point first and a direct collision cast
 * second. No result is kept, so each call casts anew.
 */
namespace Steadfold;

public sealed partial class TheControls
{
    private const float RayLength = 1000;
    private const float SelectRange = 999;

    public int floor_layer = Layers.Mask(Layers.Floor);

    // The state and events of mouse-style selection. The map is played with fingers, so nothing sets or raises them.
    public float mouse_scroll;
    public bool mouse_hold_left;
    public bool mouse_hold_right;
    public Vector3 drag_move;
    public bool selecting;
    public Vector3 selection_start;
    public Vector3 selection_end;
    public Action<Vector3>? onClick;
    public Action<Vector3>? onClickFloor;
    public Action<Vector3>? onRelease;
    public Action<Vector3>? onRClick;
    public Action<Vector3>? onRClickFloor;
    public Action<SelectableDeprecated, Vector3>? onClickSelect;
    public Action<SelectableDeprecated, Vector3>? onRClickSelect;
    public Action<SelectableDeprecated>? onSelect;

    public Vector2 GetMousePosition() => ScreenLayers.PointerPosition;

    public bool IsMouseOverUI() => ScreenLayers.At(GetMousePosition()) is not null;

    public bool IsMouseInsideCamera() => TheCamera.Get().IsInside(GetMousePosition());

    public Ray GetMouseRay() => Camera.Main!.ScreenToRay(GetMousePosition());

    public Vector3 GetMouseWorldPos()
    {
        var (origin, direction) = GetMouseRay();
        // The direction is multiplied by the ray length, so the vector itself carries how far the
        // cast reaches.
        return PhysicsTool.RaycastFloorPos(origin, direction * RayLength, floor_layer);
    }

    public bool IsMouseHitFloor()
    {
        var (origin, direction) = GetMouseRay();
        return PhysicsTool.RaycastFloorPos(origin, direction * RayLength, floor_layer, out _);
    }

    public SelectableDeprecated? GetClickedSelect()
    {
        // A selectable near the floor point wins, even if the ray would strike a different object.
        if (SelectableDeprecated.GetNearestBySize(GetMouseWorldPos(), SelectRange) is { } nearest)
        {
            return nearest;
        }
        var (origin, direction) = GetMouseRay();
        // Reached only when no selectable is in range. The collider may sit on a child, so the
        // parents are searched too; a miss gives null.
        return PhysicsTool.RaycastCollision(origin, direction * RayLength, out var hit)
            ? hit.Object.GetInParent<SelectableDeprecated>()
            : null;
    }
}
