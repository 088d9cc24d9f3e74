namespace Brindlemoor.Engine;

// Each service starts in a form that needs no window and touches nothing outside the process, so a host that sets
// none of them is complete for a test or a tool.
public sealed partial class Host
{
    public string AppVersion { get; set; } = typeof(Host).Assembly.GetName().Version!.ToString(3);

    public DeviceLanguage Language { get; set; } = DeviceLanguage.English;

    /// <summary>The folder for cloud saves that the command line named, if it did.</summary>
    public string? CloudFolder { get; set; }

    /// <summary>Why the quit could not keep what the player did, in one line; null while nothing was lost.</summary>
    public string? QuitFailure { get; set; }

    public StringTables Strings
    {
        get => field ??= StringTables.FromContent(Content.Folders);
        set;
    }

    public ISettings Settings { get; set; } = new MemorySettings();

    public IAudioDevice AudioDevice { get; set; } = new SilentAudioDevice();

    public LinkOpener Links { get; set; } = new RecordedLinks();

    public IAnalytics Analytics { get; set; } = new RecordedAnalytics();

    public ICrashReports CrashReports { get; set; } = new RecordedCrashReports();

    public IReviews Reviews { get; set; } = new WebReviews();

    public ITextEntry TextEntry { get; set; } = new ModalTextEntry();

    public IFolderChooser FolderChooser { get; set; } = new ScriptedFolderChooser();

    public IServiceBridge ServiceBridge { get; set; } = new ReadyServiceBridge();

    /// <summary>Whether frames are shown as they run. Without a window, nothing needs to be drawn ahead.</summary>
    public bool HasWindow { get; set; }

    /// <summary>Whether the game is the window that the player is using.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>The frames a second that the game asks for. They are its pace while it has no focus.</summary>
    public int TargetFrameRate { get; set; } = 30;
}
