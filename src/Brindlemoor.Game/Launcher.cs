using Gromkin.UI;

namespace Brindlemoor;

/// <summary>Starts the game on a host, with or without a window.</summary>
public static class Launcher
{
    public const string FirstScene = "Entry";

    public static void Start(Host host, string scene = FirstScene)
    {
        Runtime.Start(host);
        UIBootstrapper.RegisterAutoBootstrap();
        Scene.Load(scene);
    }
}
