namespace Brindlemoor.Engine.Canvas;

/// <summary>
/// The root of boxes that stand in the world, where they take no pointer. Its object's scale says how many cells a unit
/// is. Moved under another canvas, it becomes one more box of that one.
/// </summary>
public sealed class WorldCanvas : Renderer
{
    // In cells. What is inside may grow or drift away from the root without the engine being told.
    private const float Reach = 4;

    private Box? _box;

    public WorldCanvas() => SortingLayer = "UI";

    public Box Box => _box ??= Box.Of(Owner);

    protected override Rect MeasureBounds() => ToWorld(Box.Rect).Inflate(Reach);

    protected override void OnCreate() => _box = Box;

    protected override void Draw(WorldPainter painter)
    {
        if (Box.Parent == null)
        {
            Box.LayOutNow();
            BoxPainting.Draw(painter.Begin(Matrix3x2.CreateScale(1, -1) * Transform.PlaneMatrix), Box);
            painter.End();
        }
    }
}
