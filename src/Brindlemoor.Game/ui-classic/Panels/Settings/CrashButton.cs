namespace Brindlemoor;

/// <summary>Ends the game with a fatal error, to try out crash reports. Only there when the game's data asks for it.</summary>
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
