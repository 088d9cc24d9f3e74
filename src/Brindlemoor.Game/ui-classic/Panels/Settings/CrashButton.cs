namespace Brindlemoor;

/// <summary>Ends the game with a fatal error, to try out crash reports. Hidden in normal play.</summary>
public sealed class CrashButton : Component
{
    protected override void OnStart()
    {
        if (Get<SmallButton>() is { } button)
        {
            button.SetListener(Host.Current.CrashReports.ForceCrash);
            Owner.Active = GameData.Get().ShowCrashButton;
        }
    }
}
