namespace Steadfold;

// The binary record's own save and load, which the pause menu offers beside the automatic save of the world.
public sealed partial class TheGame
{
    static TheGame() => Statics.OnReset(() => (afterLoad, afterNewGame) = (null, null));

    public static event Action? afterLoad;
    public static event Action? afterNewGame;

    /// <summary>Raised with the file's name just before the record is written.</summary>
    public event Action<string>? beforeSave;

    public static bool Load() => Load(SaveData.GetLastSave());

    public static bool Load(string filename)
    {
        if (!SaveSystem.IsValidFilename(filename))
        {
            return false;
        }
        SaveData.Unload();
        var record = SaveData.AutoLoad(filename);
        afterLoad?.Invoke();
        // A record that was never saved names no scene.
        SceneNav.GoTo(SceneNav.DoSceneExist(record.current_scene) ? record.current_scene : SceneNav.GetCurrentScene());
        return true;
    }

    public static bool NewGame(string filename, string scene)
    {
        if (!SaveSystem.IsValidFilename(filename))
        {
            return false;
        }
        SaveData.NewGame(filename);
        afterNewGame?.Invoke();
        SceneNav.GoTo(scene);
        return true;
    }

    public static void DeleteGame(string filename) => SaveData.Delete(filename);

    public bool Save() => SaveData.player_data is { } record && Save(record.filename);

    public bool Save(string filename)
    {
        if (!SaveSystem.IsValidFilename(filename) || SaveData.player_data is not { } record)
        {
            return false;
        }
        var rig = TheCamera.Get().Transform;
        record.current_scene = SceneNav.GetCurrentScene();
        record.camera_pos = rig.Position;
        record.camera_rot = rig.Rotation;
        beforeSave?.Invoke(filename);
        if (!SaveData.Save(filename, record))
        {
            SaveNotice.QueueFailure(SaveStore.LastTrouble);
            return false;
        }
        return true;
    }
}
