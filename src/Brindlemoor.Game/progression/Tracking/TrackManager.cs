namespace Brindlemoor;

/// <summary>Holds the one goal that the player is tracking, and announces every change of it.</summary>
public sealed partial class TrackManager : SceneSingleton<TrackManager>
{
    /// <summary>What the comfort panel tracks for each kind of comfort.</summary>
    public UDictionary<ComfortModType, TrackTarget> ComfortTargets = [];

    private static TrackTarget _target;

    static TrackManager() => Statics.OnReset(() => _target = default);

    public event Action<TrackTarget>? OnTargetChanged;

    public static TrackTarget Target
    {
        get => _target;
        set
        {
            _target = value;
            Existing?.OnTargetChanged?.Invoke(value);
        }
    }

    /// <summary>Ends a goal when the player has reached its button, or come as near to it as the locks allow.</summary>
    public static void OnGenericButtonPressed(ButtonData buttonData)
    {
        if (_target.buttonData is { } goal && (buttonData == goal || IsLockedFolder(buttonData)))
        {
            Target = default;
        }
    }

    /// <summary>Whether the button is one of the folders that hold the goal's button, all of which are closed.</summary>
    public static bool IsLockedFolder(ButtonData buttonData)
    {
        if (_target.buttonData is not { } goal)
        {
            return false;
        }
        var folders = ButtonData.GetFoldersContainingButton(goal);
        return folders.Contains(buttonData) && !folders.Any(LockManager.Instance.IsButtonUnlocked);
    }

    // A goal left by the last village would point at things that are gone.
    protected override void OnCreate() => _target = default;
}
