/*
 * Compares the box now under the pointer with the last one found, so that listeners hear only of
 * changes.
 */
namespace Brindlemoor.Engine;

// Tells the box under the pointer when the pointer arrives and leaves.
internal sealed partial class PhysicsSystem
{
    private readonly List<Hitbox> _underPointer = [];
    private HitShape? _hovered;

    private void UpdateHover()
    {
        var (previous, current) = (_hovered, FindHovered());
        if (previous == current)
        {
            return;
        }
        _hovered = current;
        if (previous.Exists())
        {
            previous.AnnouncePointer(over: false);
        }
        current?.AnnouncePointer(over: true);
    }

    private HitShape? FindHovered()
    {
        var pointer = ScreenLayers.PointerPosition;
        if (Camera.Main is not { } camera)
        {
            return null;
        }
        Hitboxes.At(camera.ScreenToWorld(pointer), _underPointer);
        // Hits come in the order they were enabled, so the last match is the newest box with
        // pointer listeners.
        var found = _underPointer.FindLast(static box => box.WantsPointer);
        // Anything that ScreenLayers finds at the pointer keeps the box from being hovered.
        return found is not null && ScreenLayers.At(pointer) is null ? found : null;
    }
}
