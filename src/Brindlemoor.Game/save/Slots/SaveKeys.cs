/*
 * Gathers the strings under which values are stored, so that code reading and writing a value
 * agrees on its key. The strings themselves end up in the saved data: changing one leaves values
 * already stored under the old key unfound. A constant's name may differ from its string, so
 * compare the strings when looking for a clash.
 */
namespace Brindlemoor;

/// <summary>The keys of the user file.</summary>
public static class SaveKeys
{
    public const string SAVE_VERSION = "SAVE_VERSION";
    public const string HAS_SAVED_WORLD = "has_saved_world";
    /// <summary>
    /// SaveSlots clamps the number it reads here to the range 1 to 3.
    /// </summary>
    public const string ACTIVE_SLOT = "active_save_slot";
    public const string LOCALE = "LOCALE";
    public const string ID = "ID";
    public const string TimeStartedPlaying = "time_started_playing";
    /// <summary>The same name as the analytics property that counts the worlds started.</summary>
    public const string RunCount = UserPropKeys.RunCount;
    /// <summary>
    /// The stored string lacks the ONE_TIME of the constant's name.
    /// </summary>
    public const string COMPLETED_ONE_TIME_TUTORIALS = "COMPLETED_TUTORIALS";
    public const string SOUND_ON = "SOUND_ON";
    public const string LAST_CLOUD_UPLOAD_TICKS = "last_cloud_upload_ticks";
    public const string USER_LAST_CLOUD_UPLOAD_TICKS = "user_last_cloud_upload_ticks";
    public const string PENDING_CLOUD_DELETES = "pending_cloud_deletes";

    /// <summary>Unlike the others, a key of a slot's world file.</summary>
    public const string WORLD_HAD_VILLAGER = "world_had_villager";

    public static class WORLD
    {
        public const string CURRENT_SEED = "WORLD.CURRENT_SEED";
    }

    public static class TEST
    {
        public const string TYPE = "TEST.TYPE";
        public const string GROUP = "TEST.GROUP";
    }

    /// <summary>
    /// Keys that exist once per slot, with the number built in as given and not clamped:
    /// PlayTime(2) is SLOT.2.PLAY_TIME.
    /// </summary>
    public static class SLOT
    {
        public static string PlayTime(int slot) => $"SLOT.{slot}.PLAY_TIME";

        public static string LastCloudUploadTicks(int slot) => $"SLOT.{slot}.LAST_CLOUD_UPLOAD_TICKS";
    }
}
