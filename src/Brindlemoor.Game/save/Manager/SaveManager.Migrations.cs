namespace Brindlemoor;

public sealed partial class SaveManager
{
    public const int VisitorSkinRepairVersion = 11;
    public const int QuestChainCursorVersion = 14;

    /// <remarks>
    /// These go by the device's version, which only the first slot opened gets to see. A new migration must go by
    /// <see cref="AutoSaveManager.RestoredVersion"/>.
    /// </remarks>
    private void RunMigrations()
    {
        var version = previousSaveVersion;
        // A world without a user file is one whose user file was lost, and not an ancient one.
        var unversioned = version == NoVersion && AutoSaveManager.Current?.RestoredVersion is null;

        if (version is >= 0 and <= 2)
        {
            VillagerMigrations.ConvertXP();
        }
        InitNPCs();
        Schedule(VillagerMigrations.ConvertStrings, when: unversioned || version is >= 0 and <= 5);
        Schedule(QuestMigrations.MigrateGoodsSellerUnlocks, when: unversioned || version is >= 0 and <= 7);
        Schedule(BuildingMigrations.MigrateFactoryLimits, when: version is >= 1 and <= 8);
        Schedule(InitNPCs);
        Schedule(QuestMigrations.MigrateQuestDialogKeys, when: version is >= 1 and <= 9);
        Schedule(VillagerMigrations.MigrateVisitorVillagerSkins, when: version is >= 1 and < VisitorSkinRepairVersion);
        Schedule(QuestMigrations.MigrateQuestChainCursors, when: version is >= 1 and < QuestChainCursorVersion, frames: 2);
        Schedule(BuildingMigrations.MigrateFarmsToFarmLayer);
        Schedule(() => SavedAssetCheck.AssertByRefAssetsResolved(version));
    }

    private static void InitNPCs() => TraderManager.Existing?.InitNPCs();

    private void Schedule(Action migration, bool when = true, int frames = 1)
    {
        if (when)
        {
            this.RunAfterFrames(migration, frames);
        }
    }
}
