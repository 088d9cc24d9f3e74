namespace Steadfold;

public sealed partial class TheGame
{
    public const string ENTRY_SCENE = "Entry";

    private const float FadeSeconds = 1;

    private bool scene_transition;

    public static void GoToScene(string? scene, int entryIndex = 0)
    {
        if (string.IsNullOrEmpty(scene))
        {
            return;
        }
        SaveData.player_data?.current_scene = scene;
        SceneNav.GoTo(scene);
    }

    /// <summary>Deletes the active slot's world and starts over from the title.</summary>
    public void StartNewGame()
    {
        SaveManager.DeleteGameSave();
        RestartGame();
    }

    /// <summary>Saves the village and starts over from the title, unless the village could not be saved.</summary>
    public void RestartGame()
    {
        if (AutoSaveManager.Current?.SaveBeforeLeaving() != SaveOutcome.Failed)
        {
            SceneNav.GoTo(ENTRY_SCENE);
        }
    }

    /// <summary>Fades to black and changes the scene.</summary>
    public void TransitionToScene(string scene, int entryIndex = 0)
    {
        if (!scene_transition && SceneNav.DoSceneExist(scene))
        {
            scene_transition = true;
            Run(FadeToScene(scene, entryIndex));
        }
    }

    private static IEnumerator<Wait> FadeToScene(string scene, int entryIndex)
    {
        BlackPanel.Get().OrNull()?.Show();
        yield return Wait.Seconds(FadeSeconds);
        GoToScene(scene, entryIndex);
    }
}
