/*
 * Checks how components are looked up on one object, down through its children, up through its
 * parents, and on a template that was never spawned. The engine starts with a single template,
 * House: an Oven above a Room with a Chair, above an inactive Shed with both. The constructor
 * spawns it, so each test queries a fresh tree. The private types at the end give the lookups a
 * base class and a generic interface to match.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class QueryTests : IDisposable
{
    private readonly TestEngine _engine = new("""
        House:
          components: { Oven: {} }
          children:
            Room:
              components: { Chair: {} }
              children: { Shed: { active: false, components: { Oven: {}, Chair: {} } } }
        """);

    private readonly SceneObject _house;

    public QueryTests() => _house = TestEngine.Spawn("House");

    public void Dispose() => _engine.Dispose();

    private SceneObject Room => _house.Transform.Find("Room")!.Owner;

    private SceneObject Shed => Room.Transform.Find("Shed")!.Owner;

    [Fact]
    public void ComponentsAreFoundByBaseTypeAndByGenericInterface()
    {
        Assert.IsType<Oven>(_house.Get<Furniture>());
        Assert.IsType<Oven>(_house.Get<IStores<Bread>>());
        // The type argument counts: Oven stores Bread, so asking for the same interface over Chair
        // finds nothing.
        Assert.Null(_house.Get<IStores<Chair>>());
        Assert.Equal(2, _house.GetAll<Component>().Count);
    }

    [Fact]
    public void ChildrenAreSearchedDepthFirstAndInactiveOnesOnlyWhenAsked()
    {
        Assert.Equal(["Room"], _house.GetAllInChildren<Chair>().Select(chair => chair.Owner.Name));
        Assert.Equal(["Room", "Shed"], _house.GetAllInChildren<Chair>(includeInactive: true).Select(c => c.Owner.Name));
        Assert.Same(_house.Get<Oven>(), _house.GetInChildren<IStores<Bread>>());
        Assert.Same(Shed.Get<Oven>(), Room.GetInChildren<Oven>(includeInactive: true));
        // The only Oven below Room is on the inactive Shed.
        Assert.Null(Room.GetInChildren<Oven>());
    }

    [Fact]
    public void ParentsAreSearchedUpwardsFromTheObjectItself()
    {
        // Shed has a Chair and so has Room above it; the search stops at the nearest, the object's
        // own.
        Assert.Same(Shed.Get<Chair>(), Shed.GetInParent<Chair>());
        Assert.IsType<Chair>(Room.GetInParent<Furniture>());
        Assert.Same(_house.Get<Oven>(), Room.GetInParent<Oven>());
        Assert.Null(_house.GetInParent<Chair>());
    }

    [Fact]
    public void ATemplateAnswersWithoutAnObject()
    {
        var template = Assets.Named<Template>("House")!;
        // The constructor has already spawned a House with its ovens, so the count is compared
        // with this one and not with zero.
        var before = Scene.FindAll<Oven>().Count;

        Assert.NotNull(template.Get<IStores<Bread>>());
        Assert.Equal(before, Scene.FindAll<Oven>().Count);
    }

    private interface IStores<T>;

    private abstract class Furniture : Component;

    private sealed class Oven : Furniture, IStores<Bread>;

    private sealed class Chair : Furniture;

    private sealed class Bread;
}
