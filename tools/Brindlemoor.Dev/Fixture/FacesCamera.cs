namespace Brindlemoor.Dev;

/// <summary>Keeps a flat picture from being seen edge-on when its creature turns about the vertical axis.</summary>
public sealed class FacesCamera : Component
{
    protected override void OnLateUpdate() => Transform.Rotation = Quaternion.Identity;
}
