using Gromkin.UI;

namespace Brindlemoor;

/// <summary>Starts the game on a host, with or without a window.</summary>
public static class Launcher
{
    public const string FirstScene = "Entry";

    public static void Start(Host host, string scene = FirstScene)
    {
        Runtime.Start(host);
        // Labels take their texts as they are made, before the save manager starts: the language must be chosen first.
        SaveManager.SelectStoredLocale();
        UIBootstrapper.RegisterAutoBootstrap();
        Scene.Load(scene);
    }
}
