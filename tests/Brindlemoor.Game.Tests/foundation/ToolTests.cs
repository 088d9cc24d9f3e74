/*
 * Checks the small helpers that stand apart from the village: layer masks and ground rays,
 * material render modes, the hidden host for delayed calls, destroy components and a path's
 * destination. Tests that need a scene start a TestEngine of their own, build bare objects in it
 * and move time by hand with Step or RunFor; disposing it ends the scene. The mask, material and
 * path tests need no engine and work on plain values. Box and Standard at the end build the hit
 * volumes and the material that several cases start from.
 */
namespace Brindlemoor.Tests;

public class ToolTests
{
    [Fact]
    public void LayerMasksListTheirLayersHighestFirst()
    {
        // Layer 31 is the sign bit of an int, so this mask is negative. Listing and testing layers
        // must still find that bit.
        var mask = PhysicsTool.LayerToLayerMask(0) | PhysicsTool.LayerToLayerMask(3) | PhysicsTool.LayerToLayerMask(31);

        Assert.Equal([31, 3, 0], PhysicsTool.LayerMaskToLayers(mask));
        Assert.Empty(PhysicsTool.LayerMaskToLayers(0));
        Assert.True(PhysicsTool.IsLayerInLayerMask(31, mask));
        Assert.False(PhysicsTool.IsLayerInLayerMask(4, mask));
        Assert.True(PhysicsTool.IsAnyLayerInLayerMask([4, 3], mask));
        // An empty list has no layer to match, so the answer is false even though -1 has every bit
        // set.
        Assert.False(PhysicsTool.IsAnyLayerInLayerMask([], -1));
        // Layer numbers wrap at 32, as a C# int shift uses only the low five bits of its count: 33
        // & 31 = 1.
        Assert.Equal(PhysicsTool.LayerToLayerMask(1), PhysicsTool.LayerToLayerMask(33));
    }

    [Theory]
    [InlineData(0, -1000, 0, 3, 0, 2)]
    [InlineData(0, -1, 0, 3, 0, 2)]
    [InlineData(1, -1, 0, 13, 0, 2)]
    [InlineData(0, 1000, 0, 0, 0, 0)]
    [InlineData(1000, 0, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void WithNoFloorARayMeetsTheLevelPlaneAheadOfIt(float dx, float dy, float dz, float x, float y, float z)
    {
        using var engine = new TestEngine();

        // The scene is empty, so the ray is carried on to the plane y = 0. From (3, 10, 2) the
        // direction (1, -1, 0) needs ten steps down and so goes ten across, to x = 13; the length
        // of the direction does not matter. A ray going up, level or nowhere never meets the plane
        // ahead of it and gives the zero vector.
        Assert.Equal(new Vector3(x, y, z), PhysicsTool.RaycastFloorPos(new Vector3(3, 10, 2), new Vector3(dx, dy, dz), -1));
        // The overload with an out value treats the same miss differently: it returns false and
        // hands back the start of the ray, not the point on the plane.
        Assert.False(PhysicsTool.RaycastFloorPos(new Vector3(3, 10, 2), new Vector3(dx, dy, dz), -1, out var floor));
        Assert.Equal(new Vector3(3, 10, 2), floor);
    }

    [Fact]
    public void ACharacterDoesNotStandOnItself()
    {
        using var engine = new TestEngine();
        var body = new SceneObject("Body");
        var feet = Box("Feet", y: 0, layer: 2);
        // Parenting makes the feet part of the character, which is what DetectGround has to
        // recognise when its ray meets them.
        feet.Transform.SetParent(body.Transform);
        Box("Floor", y: -3, layer: 5);
        var above = new Vector3(0, 2, 0);

        // The floor is only 5 below the start and within reach, yet the answer is false: the
        // character's own feet are met first and hide the floor instead of being skipped.
        Assert.False(PhysicsTool.DetectGround(body.Transform, above, 10, -1));
        Assert.True(PhysicsTool.DetectGround(new SceneObject("Other").Transform, above, 10, -1));
        // With only layer 5 in the mask the ray passes the feet on layer 2 and reaches the floor.
        Assert.True(PhysicsTool.DetectGround(body.Transform, above, 10, PhysicsTool.LayerToLayerMask(5)));
        Assert.Equal([2, 5], PhysicsTool.DetectGroundLayers(above, 10));

        // Looking down through a cell finds the first thing met, and it counts only when it is ground.
        Assert.False(PhysicsTool.FindGroundPositionObstacle(Vector3.Zero, PhysicsTool.LayerToLayerMask(5), out var blocked, ignore_trigger: true, max_y: 5));
        // The reported point is the top of the box that was hit. A box centred at y = 0 has its
        // top at 0.5, and the floor centred at -3 has it at -2.5.
        Assert.Equal(new Vector3(0, 0.5f, 0), blocked);
        // As a trigger the feet no longer stop a search that ignores triggers, but they still
        // block one that does not, as the third search shows.
        feet.Get<HitVolume>()!.IsTrigger = true;
        Assert.True(PhysicsTool.FindGroundPositionObstacle(Vector3.Zero, PhysicsTool.LayerToLayerMask(5), out var ground, ignore_trigger: true, max_y: 5));
        Assert.Equal(new Vector3(0, -2.5f, 0), ground);
        Assert.False(PhysicsTool.FindGroundPositionObstacle(Vector3.Zero, PhysicsTool.LayerToLayerMask(5), out _, ignore_trigger: false, max_y: 5));
        // No box lies at x = 9, so even a mask of all layers finds nothing and the position comes
        // back as zero.
        Assert.False(PhysicsTool.FindGroundPositionObstacle(new Vector3(9, 0, 0), -1, out var nothing, ignore_trigger: true, max_y: 5));
        Assert.Equal(Vector3.Zero, nothing);
    }

    [Theory]
    [InlineData(MaterialTool.BlendMode.Opaque, 1, 0, 1, null, -1)]
    [InlineData(MaterialTool.BlendMode.Cutout, 1, 0, 1, "_ALPHATEST_ON", 2450)]
    [InlineData(MaterialTool.BlendMode.Fade, 5, 10, 0, "_ALPHABLEND_ON", 3000)]
    [InlineData(MaterialTool.BlendMode.Transparent, 1, 10, 0, "_ALPHAPREMULTIPLY_ON", 3000)]
    public void ARenderModeSetsBlendDepthSwitchAndQueue(
        MaterialTool.BlendMode mode, float source, float target, float depth, string? on, int queue)
    {
        var material = Standard();
        // The first three switches belong to the render modes and at most one may stay on. The
        // fourth is unrelated and must survive the change.
        material.Switches = ["_ALPHATEST_ON", "_ALPHABLEND_ON", "_ALPHAPREMULTIPLY_ON", "_OTHER"];

        MaterialTool.ChangeRenderMode(material, mode);

        Assert.Equal((source, target, depth), (material.Properties["_SrcBlend"], material.Properties["_DstBlend"], material.Properties["_ZWrite"]));
        // The mode's own switch is cleared with the others and then added at the end, so it
        // follows _OTHER although it stood before it.
        Assert.Equal(on is null ? ["_OTHER"] : ["_OTHER", on], material.Switches);
        Assert.Equal(queue, material.Queue);
    }

    [Fact]
    public void OnlyAStandardMaterialChangesItsMode()
    {
        // A colour alone satisfies HasColor but not IsStandard, so ChangeRenderMode must leave
        // this material alone.
        var bare = new Material { Properties = { ["_Color"] = 1 } };
        var standard = Standard();

        MaterialTool.ChangeRenderMode(bare, MaterialTool.BlendMode.Fade);
        // 9 is no member of BlendMode, so no case applies and the material keeps its queue and
        // properties.
        MaterialTool.ChangeRenderMode(standard, (MaterialTool.BlendMode)9);
        MaterialTool.ChangeRenderMode(null, MaterialTool.BlendMode.Fade);

        Assert.Equal((true, false, false), (MaterialTool.HasColor(bare), MaterialTool.IsStandard(bare), MaterialTool.HasColor(null)));
        // The count of 1 shows that no blend or depth property was added to the bare material.
        Assert.Equal((1, -1), (bare.Properties.Count, bare.Queue));
        Assert.Equal((-1, 0f), (standard.Queue, standard.Properties["_SrcBlend"]));
    }

    [Fact]
    public void TheHiddenHostRunsWaitsAndIsRemadeWhenGone()
    {
        using var engine = new TestEngine();
        var calls = new List<string>();
        var ready = false;
        var host = GameToolHost.Inst;

        GameTool.WaitFor(0.5f, () => calls.Add("waited"));
        GameTool.WaitUntil(() => ready, () => calls.Add("ready"));
        // 0.6 seconds outlast the wait of 0.5, while the second wait is still held back by its
        // condition. That fixes the order of the two calls.
        engine.RunFor(0.6);
        ready = true;
        // The condition is polled, so one step after it turns true is enough.
        engine.Step();

        Assert.Same(host, GameToolHost.Inst);
        Assert.Equal("GameTool", host.Owner.Name);
        Assert.Equal(["waited", "ready"], calls);

        // The host is an ordinary scene object and can be destroyed. After the step Inst has to
        // notice that its host is gone and make another.
        host.Owner.Destroy();
        engine.Step();
        Assert.NotSame(host, GameToolHost.Inst);
    }

    [Fact]
    public void ADestroyingObjectTellsItsSubscribersOnce()
    {
        using var engine = new TestEngine();
        var calls = new List<string>();
        var tree = new SceneObject("Tree").Add<DestroyDelegator>();
        tree.OnDestroyDelegate += () => calls.Add("first");
        tree.OnDestroyDelegate += () => calls.Add("second");

        tree.Owner.Destroy();
        // The second Destroy comes before the step, so it must not bring a second round of calls.
        tree.Owner.Destroy();
        engine.Step();

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void AnObjectRemovesItselfItsSecondsAfterItIsEnabled()
    {
        using var engine = new TestEngine();
        // The object is inactive before the component is added, so the countdown cannot start yet.
        var smoke = new SceneObject("Smoke") { Active = false };
        smoke.Add<DestroyAfterSeconds>().Seconds = 1;
        // Twice the lifetime passes while inactive and must not count. After enabling, 0.9 seconds
        // are too few and 1.1 are enough.
        engine.RunFor(2);
        smoke.Active = true;

        engine.RunFor(0.9);
        Assert.True(smoke.Exists());
        engine.RunFor(0.2);
        Assert.False(smoke.Exists());
    }

    [Fact]
    public void SmallToolsWithoutUseInPlay()
    {
        Assert.Equal(new Vector3(1, 2, 3), new NavMeshToolPath { to = new(1, 2, 3) }.GetDestination());
        // With a path the destination is its last point, here (1, 1, 1), and not the wanted
        // target. Without a path the target itself is returned.
        Assert.Equal(Vector3.One, new NavMeshToolPath { to = new(1, 2, 3), path = [Vector3.Zero, Vector3.One] }.GetDestination());
        Assert.False(WebGLTool.isMobile());
    }

    /// <summary>
    /// Places a box by its centre, and the hit volume keeps its default size, on which the expected
    /// heights depend.
    /// </summary>
    private static SceneObject Box(string name, float y, int layer)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Add<HitVolume>();
        box.Transform.Position = new Vector3(0, y, 0);
        return box;
    }

    /// <summary>
    /// Holds the three properties that a render mode writes, each starting at 0, so that a 1, 5 or
    /// 10 found later was written by the change.
    /// </summary>
    private static Material Standard() => new()
    {
        Properties = { ["_Color"] = 1, ["_MainTex"] = 0, ["_SrcBlend"] = 0, ["_DstBlend"] = 0, ["_ZWrite"] = 0 },
    };
}
