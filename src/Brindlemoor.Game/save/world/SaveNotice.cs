namespace Brindlemoor;

/// <summary>Tells the player of trouble with a village's file.</summary>
public static class SaveNotice
{
    public const string Damaged = "save/village_damaged";
    public const string Unreadable = "save/village_unreadable";
    public const string Newer = "save/village_newer";
    public const string Replaced = "save/village_replaced";
    public const string Failed = "save/save_failed";
    public const string FailedReadOnly = "save/save_failed_readonly";
    public const string FailedDisk = "save/save_failed_disk";
    public const string PlayerFileDamaged = "save/player_file_damaged";
    public const string CloudFailed = "cloud/cannot_access";

    // Static, because trouble found while loading is told in the scene that follows, in the language it chose.
    private static (string Key, string?[] Args)? pending;

    static SaveNotice() => Statics.OnReset(() => pending = null);

    public static void Queue(string key, params string?[] args) => pending = (key, args);

    /// <summary>Tells what kept a file from being saved.</summary>
    public static void QueueFailure(DiskTrouble trouble) => Queue(trouble switch
    {
        DiskTrouble.Full => Failed,
        DiskTrouble.ReadOnly => FailedReadOnly,
        _ => FailedDisk,
    });

    public static void ShowPending()
    {
        if (pending is var (key, args) && UIManager.Existing is { } ui)
        {
            pending = null;
            ui.BigNotification(args.Length == 0 ? Translator.Get(key) : Translator.Get(key, args));
        }
    }
}
