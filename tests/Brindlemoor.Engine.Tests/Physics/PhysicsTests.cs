/*
 * Checks overlap queries, trigger events, ray casts and pointer events on shapes made by Place.
 * Queries answer straight from the current positions, sizes and layers, whereas trigger and
 * pointer events are raised by engine steps, so those tests step after each move.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void QueriesSeeMovesSizesAndLayersAtOnce()
    {
        var (wide, small) = (Place<Hitbox>(0, 0), Place<Hitbox>(20, 20));
        List<Hitbox> hits = [];
        Hitboxes.At(new Vector2(4, 0), hits);
        Assert.Empty(hits);

        // Nine wide reaches 4.5 to each side and now covers x = 4. No step follows these changes,
        // so the query must not rely on one.
        wide.Size = new Vector2(9, 1);
        small.Transform.Position = new Vector3(4, 0, 0);
        small.Owner.Layer = 3;
        Hitboxes.At(new Vector2(4, 0), hits);
        Assert.Equal([wide, small], hits);
        // The list still holds both boxes from the last query; each query replaces its contents.
        Hitboxes.InCircle(new Vector2(4, 0.75f), 0.3f, hits, layerMask: 1 << 3);
        Assert.Equal([small], hits);
        // The wide box's nearest point is its corner (4.5, 0.5), 0.35 away and beyond the radius
        // of 0.3. A test against the circle's bounding square would wrongly hit it.
        Hitboxes.InCircle(new Vector2(4.75f, 0.75f), 0.3f, hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void ACircleAnswersEachBoxOnceInTheOrderTheyCameWhereverTheyLie()
    {
        // Boxes on both sides of the index's squares, a long one across several, and one that moves in later.
        Hitbox[] boxes = [Place<Hitbox>(3.9f, 0.1f), Place<Hitbox>(-0.2f, -0.1f), Place<Hitbox>(0.1f, 3.9f), Place<Hitbox>(50, 50)];
        boxes[1].Size = new Vector2(12, 1);
        // Starts within the circle and moves out, so it must no longer be found at its old place.
        var far = Place<Hitbox>(0.2f, 0.2f);
        far.Transform.Position = new Vector3(40, 40, 0);
        boxes[3].Transform.Position = new Vector3(2, 2, 0);
        List<Hitbox> hits = [];

        Hitboxes.InCircle(new Vector2(2, 2), 3, hits);

        // The order is that of creation: the box that moved in last was made fourth and comes
        // fourth, and the long one is listed once.
        Assert.Equal(boxes, hits);
    }

    [Fact]
    public void ATriggerHearsEachEntryAndExitOnceEvenOfADestroyedVisitor()
    {
        var (trigger, visitor) = (Place<Hitbox>(0, 0), Place<Hitbox>(1, 0));
        List<string> heard = [];
        trigger.IsTrigger = true;
        trigger.Entered += _ => heard.Add("in");
        trigger.Exited += _ => heard.Add("out");
        // The visitor moves about inside, leaves at -6 and returns at 0; only the crossings are
        // heard.
        foreach (var x in (float[])[1, 0.5f, 0.1f, -6, 0])
        {
            visitor.Transform.Position = new Vector3(x, 0, 0);
            _engine.Step();
        }
        // Destroying the visitor while it is inside must count as leaving, which gives the last
        // "out".
        visitor.Owner.Destroy();
        _engine.Step(2);

        Assert.Equal(["in", "out", "in", "out"], heard);
    }

    /// <summary>
    /// The ray falls from y = 10 to the top of the far volume at 0.5, a distance of 9.5, so a range
    /// of 9 misses. The near trigger is passed over unless asked for, and then comes first by
    /// distance although it was made second. A ray without direction or length hits nothing, even
    /// from inside a volume.
    /// </summary>
    [Fact]
    public void RaysRespectRangeTriggersAndOrder()
    {
        var (far, near) = (Place<HitVolume>(0, 0), Place<HitVolume>(0, 3));
        var (origin, down) = (new Vector3(0, 10, 0), -Vector3.UnitY);
        near.IsTrigger = true;

        Assert.True(Rays.Cast(origin, down, 100, out var hit));
        Assert.Equal(new RayHit(far, new Vector3(0, 0.5f, 0), 9.5f), hit);
        Assert.Equal([near, far], Rays.CastAll(origin, down, 100, hitTriggers: true).Select(each => each.Volume));
        Assert.False(Rays.Cast(origin, down, 9, out _));
        Assert.False(Rays.Cast(origin, -down, 100, out _));
        Assert.False(Rays.Cast(Vector3.Zero, Vector3.Zero, 0, out _));
    }

    [Fact]
    public void ABoxHearsThePointerArriveAndLeave()
    {
        // Puts the box exactly under the pointer, wherever the test engine has it; moving it one
        // unit aside then takes it away.
        var spot = new SceneObject("Camera").Add<Camera>().ScreenToWorld(ScreenLayers.PointerPosition);
        var box = Place<Hitbox>(spot.X, spot.Y);
        List<string> heard = [];
        box.PointerEntered += () => heard.Add("in");
        box.PointerExited += () => heard.Add("out");
        _engine.Step(2);
        box.Transform.Position += Vector3.UnitX;
        _engine.Step(2);

        Assert.Equal(["in", "out"], heard);
    }

    private static T Place<T>(float x, float y)
        where T : HitShape, new()
    {
        var shape = new SceneObject("Shape").Add<T>();
        shape.Transform.Position = new Vector3(x, y, 0);
        return shape;
    }
}
