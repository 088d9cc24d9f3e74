using System.IO;

namespace Brindlemoor;

public sealed partial class AutoSaveManager
{
    private bool _started;

    /// <summary>The save version in the header of the restored world; null for a new world.</summary>
    public int? RestoredVersion { get; private set; }

    public void Load()
    {
        if (!SaveStore.FileExists(settings.Path))
        {
            // A village that never reached the disk may have left keys in memory, and they are not the new one's.
            SaveStore.DeleteFile(settings with { Location = SaveLocation.Cache });
            return;
        }
        try
        {
            if (ReadWorld() is { } world)
            {
                Restore(world);
                // A copy from the cloud has proved itself.
                CloudSyncState.SetRestoredVersion(Slot, default);
            }
        }
        catch (Exception error)
        {
            // The file may well be sound, and the scene holds a part of it at most.
            CrashLog.Error($"[AutoSaveManager.Load] could not load '{settings.Path}': {error}");
            Refuse(SaveNotice.Unreadable);
        }
    }

    protected override void OnCreate()
    {
        Slot = SaveSlots.ActiveSlot;
        settings = settings with { Path = SaveSlots.RouteAutoSavePath(settings.Path) };
        DLog.LogBuild(LogTag.Save, $"[AutoSaveManager] slot {Slot} -> '{settings.Path}'");
        autoSaves.Clear();
        foreach (var marker in Scene.FindAll<AutoSave>(includeInactive: true))
        {
            autoSaves.Add(marker);
        }
        if (loadEvent == LoadEvent.OnCreate)
        {
            Load();
        }
    }

    protected override void OnStart()
    {
        if (loadEvent == LoadEvent.OnStart)
        {
            Load();
        }
        _started = true;
        if (RestoredVersion is null && _refusalNotice is null)
        {
            RehearseFirstSave();
        }
    }

    /// <summary>
    /// A new world's first save would otherwise be the first to run the writing code of most saved types, a stall of a
    /// tenth of a second or more a minute into play. Its start is a loading frame already.
    /// </summary>
    private void RehearseFirstSave()
    {
        if (OrderedObjects() is { Count: > 0 } objects)
        {
            try
            {
                SavedTypes.Prepare();
                SaveStore.RehearseScene(key, objects);
            }
            catch (Exception error)
            {
                // The real save reports whatever this meets; a rehearsal only warms up.
                DLog.LogBuild(LogTag.Save, $"[AutoSaveManager] the rehearsal of the first save failed: {error.Message}");
            }
        }
    }

    private static void CheckMapSize(SavedScene world)
    {
        foreach (var size in world.ValuesOf<World, Int2>(nameof(World.MapDimensions)))
        {
            if (!GenerationManager.WorldSizeMap.Values.Contains(size))
            {
                throw new InvalidDataException($"No map is {size.X} by {size.Y} cells.");
            }
        }
    }

    /// <summary>The whole world, checked; null when the file cannot be used.</summary>
    private SavedScene? ReadWorld()
    {
        try
        {
            RestoredVersion = SaveStore.CacheFile(settings);
            if (RestoredVersion > SaveManager.CURRENT_SAVE_VERSION)
            {
                // Saving would drop every member that this build does not know.
                Refuse(SaveNotice.Newer);
            }
            var world = SaveStore.LoadScene(key, settings);
            CheckMapSize(world);
            return world;
        }
        catch (InvalidDataException error)
        {
            RestoredVersion = null;
            if (_refusalNotice is null)
            {
                StartOverWithoutFile(error.Message);
            }
            return null;
        }
    }

    private void Restore(SavedScene world)
    {
        // Buildings get their markers late. Registering all in file order keeps that order from save to save.
        // Every saved object of a village comes from a template or the scene, whose components it is meant to have.
        var objects = world.Restore(SaveReferenceManager.Instance.References, SaveTemplateTag.Admits, makesLooseObjects: false);
        foreach (var restored in objects)
        {
            foreach (var marker in restored.Components.OfType<AutoSave>())
            {
                autoSaves.Remove(marker);
                autoSaves.Add(marker);
            }
        }
    }

    private void StartOverWithoutFile(string reason)
    {
        if (!SaveStore.SetAside(settings.Path, reason))
        {
            Refuse(SaveNotice.Unreadable);
            return;
        }
        Refuse(SaveNotice.Damaged);
        // With no transfer on record, the launch checks offer the cloud's copy.
        CloudSyncState.ClearSlotUploadTicks(Slot);
        // This scene was created expecting a saved village: no starting goods, no tutorial.
        SceneNav.GoTo(SaveManager.EntryScene);
    }

    private void Refuse(string notice)
    {
        _refusalNotice = notice;
        SaveNotice.Queue(notice);
    }
}
