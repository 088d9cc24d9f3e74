using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Listens to its object's button for a sound of its own. No button has one, so a click stays silent.</summary>
public class ButtonAudio : Component
{
    protected override void OnStart() => Get<Button>()?.Clicked.Add(static () => { });
}
