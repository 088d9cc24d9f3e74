namespace Brindlemoor;

/// <summary>Keeps the scene's save markers, and writes their objects into the slot's world file.</summary>
/// <remarks>It comes last in its scene, so that everything it restores has been created.</remarks>
public sealed partial class AutoSaveManager : Component
{
    private static AutoSaveManager? current;

    public string key = "world";
    public SaveEvent saveEvent = SaveEvent.OnQuit;
    public LoadEvent loadEvent = LoadEvent.OnCreate;

    private readonly OrderedSet<AutoSave> autoSaves = [];
    private readonly List<MarkerOrder> _ordering = [];
    private readonly List<SavedObject> _objects = [];

    /// <summary>What kept the last save that failed from the disk.</summary>
    public SaveFailure? LastFailure { get; private set; }

    /// <summary>While set, the file holds something that this scene must not overwrite; the notice says what.</summary>
    private string? _refusalNotice;

    static AutoSaveManager() => Statics.OnReset(() => current = null);

    public event Action? OnSave;

    public enum SaveEvent
    {
        None,
        OnQuit,
        OnPause,
    }

    public enum LoadEvent
    {
        None,
        OnCreate,
        OnStart,
    }

    public static AutoSaveManager? Current => current.Exists() ? current : current = Scene.Find<AutoSaveManager>();

    public static AutoSaveManager? Instance => Current;

    public SaveStoreSettings settings { get; set; } = new(SaveSlots.LegacyGameFile, SaveLocation.Cache);

    /// <summary>The slot that this scene plays. The active slot can move on before the scene does.</summary>
    public int Slot { get; private set; }

    public static void AddAutoSave(AutoSave marker) => Current?.autoSaves.Add(marker);

    public static void RemoveAutoSave(AutoSave marker) => current?.autoSaves.Remove(marker);

    public SaveOutcome Save()
    {
        if (_refusalNotice is not null)
        {
            SaveNotice.Queue(_refusalNotice);
            return SaveOutcome.Declined;
        }
        // Before the first frame a new world has no map yet, and an unloading one is losing its objects.
        if (!_started || !Owner.Scene.IsLoaded || OrderedObjects() is not { Count: > 0 } objects)
        {
            return SaveOutcome.Declined;
        }
        if (TryWrite(objects) is { } failure)
        {
            SaveNotice.QueueFailure(failure.Trouble);
            LastFailure = failure;
            return SaveOutcome.Failed;
        }
        OnSave?.Invoke();
        return SaveOutcome.Saved;
    }

    /// <summary>
    /// Saves before the scene is left for another. A file that must not be saved over is left without a word: the
    /// notice would only reach the next scene, which has no such trouble.
    /// </summary>
    public SaveOutcome SaveBeforeLeaving() => _refusalNotice is null ? Save() : SaveOutcome.Declined;

    internal void OnFileReplaced(string file)
    {
        if (file == settings.Path)
        {
            _refusalNotice = SaveNotice.Replaced;
        }
    }

    protected override void OnAppQuit()
    {
        if (saveEvent == SaveEvent.OnQuit && Save() == SaveOutcome.Failed && LastFailure is { } failure)
        {
            var kept = SaveStore.FileExists(settings with { Location = SaveLocation.File })
                ? $"Its last save is kept in {SaveStore.Folder}."
                : "It had not been saved before.";
            Host.Current.QuitFailure = $"Your village could not be saved as the game quit: {failure.Describe()}. {kept}";
        }
    }

    // A minimised game may never be told to quit, so that setting saves here too.
    protected override void OnAppPause(bool paused)
    {
        if (paused && saveEvent != SaveEvent.None)
        {
            Save();
        }
    }

    private static int DepthOf(Transform transform) => transform.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    private List<SavedObject> OrderedObjects()
    {
        // Higher priority first, then shallower first, and otherwise in the order the markers came. The lists are
        // kept from save to save: a village has thousands of markers.
        _ordering.Clear();
        foreach (var marker in autoSaves)
        {
            if (marker.Exists() && marker.Enabled)
            {
                _ordering.Add(new(marker, marker.priority, DepthOf(marker.Transform), _ordering.Count));
            }
        }
        _ordering.Sort(MarkerOrder.Compare);
        _objects.Clear();
        foreach (var entry in _ordering)
        {
            entry.Marker.AddObjectsTo(_objects);
        }
        _ordering.Clear();
        return _objects;
    }

    private readonly record struct MarkerOrder(AutoSave Marker, int Priority, int Depth, int Index)
    {
        public static int Compare(MarkerOrder a, MarkerOrder b) =>
            a.Priority != b.Priority ? b.Priority.CompareTo(a.Priority)
            : a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth)
            : a.Index.CompareTo(b.Index);
    }

    /// <summary>Writes the world, and answers what kept it from the disk; null when it is there.</summary>
    private SaveFailure? TryWrite(List<SavedObject> objects)
    {
        try
        {
            var written = SaveStore.SaveScene(key, objects, SaveReferenceManager.Instance.References, settings);
            SaveStore.StoreCachedFile(settings);
            return written ? null : new SaveFailure(DiskTrouble.Other, "the world could not be written");
        }
        catch (Exception error) when (SaveStore.IsDiskFault(error))
        {
            // The disk's own words say it all; a trace would only bury them.
            CrashLog.Error($"[AutoSaveManager.Save] could not save '{settings.Path}': {error.Message}");
            return new SaveFailure(DiskTroubles.Of(error), error.Message);
        }
        catch (Exception error)
        {
            CrashLog.Error($"[AutoSaveManager.Save] could not save '{settings.Path}': {error}");
            return new SaveFailure(DiskTrouble.Other, error.Message);
        }
    }
}

/// <summary>Why a world did not reach the disk.</summary>
public sealed record SaveFailure(DiskTrouble Trouble, string Reason)
{
    public string Describe() => Trouble switch
    {
        DiskTrouble.Full => $"the disk is full ({Reason})",
        DiskTrouble.ReadOnly => $"the data folder cannot be written to ({Reason})",
        _ => $"the disk failed ({Reason})",
    };
}
