namespace Brindlemoor.Engine;

/// <summary>Plays clips. What is prepared here lasts for the whole run, across scene loads.</summary>
public static class Audio
{
    /// <summary>Scales everything. At 0 clips play on, unheard.</summary>
    public static float Volume
    {
        get => Mixer.Volume;
        set => Mixer.Volume = value;
    }

    public static float MusicVolume
    {
        get => Mixer.MusicVolume;
        set => Mixer.MusicVolume = value;
    }

    private static Mixer Mixer => Runtime.Get<Mixer>();

    /// <summary>Makes a handle for the clip, and answers the id that <see cref="Get"/> finds it by.</summary>
    public static int Prepare(AudioClip clip, Playback playback)
    {
        Mixer.Handles.Add(new AudioHandle(Mixer, clip, playback));
        return Mixer.Handles.Count - 1;
    }

    public static AudioHandle Get(int id) => Mixer.Handles[id];
}
