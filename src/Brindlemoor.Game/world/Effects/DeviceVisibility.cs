namespace Steadfold;

/// <summary>Shows its object only under the touch rules, or only under the mouse rules.</summary>
public sealed class DeviceVisibility : Component
{
    public bool desktop = true;
    public bool mobile = true;

    protected override void OnStart() => Owner.Active = TheGame.IsMobile() ? mobile : desktop;
}
