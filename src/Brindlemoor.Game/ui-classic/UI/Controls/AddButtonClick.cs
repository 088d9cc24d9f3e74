using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Gives its object's button the interface's click sound.</summary>
public class AddButtonClick : Component
{
    protected override void OnCreate() => Require<Button>().Clicked.Add(SoundManager.Click);
}
