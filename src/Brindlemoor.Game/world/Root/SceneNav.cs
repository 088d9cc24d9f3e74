/*
 * Hands scene names straight to the engine; GoTo does not check its name, so a caller in doubt
 * asks DoSceneExist first.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Moves between scenes by name.</summary>
public static class SceneNav
{
    public static string GetCurrentScene() => Scene.Current.Name;

    public static bool DoSceneExist([NotNullWhen(true)] string? name) => name is not null && Scene.CanLoad(name);

    public static void GoTo(string name) => Scene.Load(name);

    public static void RestartLevel() => GoTo(GetCurrentScene());
}
