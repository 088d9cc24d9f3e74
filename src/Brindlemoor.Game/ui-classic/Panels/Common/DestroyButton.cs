using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Makes the button on its object destroy another object.</summary>
public sealed class DestroyButton : Component
{
    public SceneObject Target = null!;

    protected override void OnStart() => Require<Button>().Clicked.SetListener(Target.Destroy);
}
