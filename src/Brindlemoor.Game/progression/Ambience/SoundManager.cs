namespace Brindlemoor;

/// <summary>Plays the intro and then the background songs, shuffled, and holds the player's sound switch.</summary>
public sealed class SoundManager : PersistentSingleton<SoundManager>
{
    public AudioClip? IntroSong;
    public AudioClip? ClickAudioClip;

    private const string BackgroundFolder = TheData.load_folder + "/Audio/Music/Background";
    private const float MusicVolume = 0.5f;

    private static readonly Playback Background = new() { IsMusic = true, FadeInSeconds = 3, FadeOutSeconds = 1 };
    private static readonly Playback Intro = Background with { FadeInSeconds = 1 };

    private List<int> backgroundMusicIDs = [];
    private List<int> songQueue = [];
    private AudioHandle? playingSong;

    public static SoundManager? singleton => Existing;

    // Not remembered here: cloud sync may replace the user file at any time.
    public bool SoundEnabled
    {
        get => SaveStore.Load(SaveKeys.SOUND_ON, SaveManager.UserSaveFile, true);
        set
        {
            SaveManager.SaveUserValue(SaveKeys.SOUND_ON, value);
            UpdateVolume();
        }
    }

    /// <summary>The songs still to play. Reading it when it has run out shuffles them all anew.</summary>
    public List<int> SongQueue
    {
        get
        {
            if (songQueue.Count == 0)
            {
                newQueue();
            }
            return songQueue;
        }
        set => songQueue = value;
    }

    public void UpdateVolume() => Audio.Volume = SoundEnabled ? 1 : 0;

    public void PlaySong(int audioID)
    {
        playingSong = Audio.Get(audioID);
        playingSong.Play();
    }

    public void newQueue() =>
        songQueue = [.. backgroundMusicIDs.OrderBy(_ => Chance.Range(0, backgroundMusicIDs.Count))];

    /// <summary>How many interface clicks asked for the click sound since the game started.</summary>
    public static int ClickCount { get; private set; }

    static SoundManager() => Statics.OnReset(() => ClickCount = 0);

    /// <summary>Called for every click in the interface. Clicks are silent by design.</summary>
    public static void Click() => ClickCount++;

    protected override void OnStart()
    {
        Audio.MusicVolume = MusicVolume;
        UpdateVolume();
        var songs = Assets.LoadAll<AudioClip>(BackgroundFolder);
        backgroundMusicIDs = [.. songs.Select(song => Audio.Prepare(song, Background))];
        if (IntroSong is not null)
        {
            PlaySong(Audio.Prepare(IntroSong, Intro));
        }
    }

    protected override void OnUpdate()
    {
        if (playingSong is not { IsPlaying: true } && backgroundMusicIDs.Count > 0)
        {
            PlaySong(SongQueue.Pop());
        }
    }
}
