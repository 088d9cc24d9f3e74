/*
 * Brings the first villager into a world and records that the world has had one. OnStart picks the
 * case: a game without a save spawns one only if tutorials are skipped, a save with its stockpile
 * tutorial complete but nobody in it goes to ReplaceMissingStarter, and one whose welcome is
 * unconfirmed has it shown again. Each registration leads to OnRegisterColonist, which writes the
 * record that WorldHadVillager later looks for. That record tells a world that lost its villagers
 * from one that never got any.
 */
namespace Brindlemoor;

public partial class MoodManager
{
    private const float StartingVillagerSpacing = 3;

    private static readonly Vector3 COLONIST_SPAWN_OFFSET = new(-13, -5, 0);

    /// <summary>
    /// Set only after a successful write, so a failed one is tried again at the next registration.
    /// </summary>
    private bool _worldHadVillagerWritten;

    private static SaveStoreSettings WorldFile => new(SaveManager.GameSaveFile, SaveLocation.Cache);

    public static bool WorldHadVillager()
    {
        try
        {
            return SaveStore.KeyExists(SaveKeys.WORLD_HAD_VILLAGER, WorldFile);
        }
        catch (Exception exception)
        {
            CrashLog.Error("[MoodManager.WorldHadVillager] could not read the world file: " + exception.Message);
            // An unreadable file counts as a world that had a villager, so a read error cannot
            // bring an extra one.
            return true;
        }
    }

    public void SpawnInitialColonist(Action? onAllSpawned = null)
    {
        // A village whose only villager has no mood could never draw a second.
        var races = RaceData.UnlockedRaces.FindAll(race => RaceData.RaceDatas[race].HasMoodAndWishes);
        // With a single race the villager is made during this call; otherwise the callback waits
        // until the player has picked.
        CreateOneOf(races, isUnlocked: true, _ =>
        {
            PlaceStartingVillagers();
            onAllSpawned?.Invoke();
        });
    }

    /// <summary>
    /// Subscribed before OnStart, which may itself spawn a villager whose registration has to be
    /// recorded.
    /// </summary>
    protected override void OnCreate() => ColonistManager.Instance.OnRegisterColonist += OnRegisterColonist;

    protected override void OnStart()
    {
        if (!SaveManager.GameSaveExists())
        {
            if (GameData.Get().SkipTutorials)
            {
                SpawnInitialColonist();
            }
        }
        else if (TutorialManager.Instance.IsComplete(Tutorial.PlaceStockpile) && Colonist.GetAll().Count == 0)
        {
            ReplaceMissingStarter();
        }
        else if (AwaitsWelcome)
        {
            // The game was left with the first welcome still open; the interface waits for it to be closed.
            TutorialManager.IntroduceVillagersSoon();
        }
    }

    /// <summary>The opening is not over until the player has closed the first villager's welcome.</summary>
    private static bool AwaitsWelcome =>
        !TutorialManager.Instance.IsComplete(Tutorial.ConfirmFirstColonist)
        && Colonist.GetAll().Count > 0;

    private static void PlaceStartingVillagers()
    {
        var entry = UIManager.Instance.GetCameraWorldCenter().WithZ() + COLONIST_SPAWN_OFFSET;
        // The shuffle decides who stands where; the places lie 3 apart along y, at 0, 3, 6 and so
        // on from the entry point.
        foreach (var (index, villager) in ColonistManager.Instance.RegisteredColonists.Shuffle().Index())
        {
            villager.Transform.Position = entry + new Vector3(0, StartingVillagerSpacing * index, 0);
            // The bare rock under a mountain counts as a building too, and a mountain stands on its only spot.
            var home = Construction.BuildingList.Select(building => building.Get<Interactable>())
                .FirstOrDefault(target => target.Exists() && !target.IsInteractFull(villager.character));
            // A villager for whom no building has room stays at its entry position.
            if (home.Exists())
            {
                villager.character.MoveToTarget(home);
            }
            villager.Wish.TryToGetWish();
        }
    }

    private void ReplaceMissingStarter()
    {
        if (WorldHadVillager())
        {
            DLog.LogBuild(LogTag.Save, "[MoodManager.Start] stockpile and no villager, but this world has had one — not respawning");
            return;
        }
        DLog.LogBuild(
            LogTag.Save,
            "[MoodManager.Start] stockpile and no villager in a world that never had one — spawning the starting villager");
        // The introduction is passed as the callback, so it follows the placing of the villager,
        // and it is left out if the welcome was already confirmed.
        SpawnInitialColonist(TutorialManager.Instance.IsComplete(Tutorial.ConfirmFirstColonist) ? null : TutorialManager.IntroduceVillagersSoon);
    }

    private void OnRegisterColonist(Colonist colonist)
    {
        if (_worldHadVillagerWritten)
        {
            return;
        }
        // A failed write is logged and goes no further, so it does not disturb the code that
        // raised the registration event.
        try
        {
            SaveStore.Save(SaveKeys.WORLD_HAD_VILLAGER, true, WorldFile);
            _worldHadVillagerWritten = true;
        }
        catch (Exception exception)
        {
            CrashLog.Error("[MoodManager.OnRegisterColonist] could not write world_had_villager: " + exception.Message);
        }
    }
}
