namespace Brindlemoor.Engine;

/// <summary>A prepared clip, which can be played any number of times, once at a time.</summary>
public sealed class AudioHandle
{
    private readonly Mixer _mixer;
    private readonly Playback _playback;
    private IVoice? _voice;
    private float _fade;
    private bool _isStopping;

    internal AudioHandle(Mixer mixer, AudioClip clip, Playback playback)
    {
        _mixer = mixer;
        _playback = playback;
        Clip = clip;
    }

    public AudioClip Clip { get; }

    /// <summary>True until the clip has run out, or has been stopped and faded out.</summary>
    public bool IsPlaying => _voice != null;

    /// <summary>How loud it is now, with its fade and all volumes applied.</summary>
    public float Gain => _fade * _playback.Volume * _mixer.Volume * (_playback.IsMusic ? _mixer.MusicVolume : 1);

    /// <summary>Plays from the beginning.</summary>
    public void Play()
    {
        Silence();
        _fade = _playback.FadeInSeconds > 0 ? 0 : 1;
        _voice = Host.Current.AudioDevice.Play(Clip, _playback.Loop, Gain);
    }

    public void Stop() => _isStopping = true;

    internal void Advance(float seconds)
    {
        if (_voice == null)
        {
            return;
        }

        var duration = _isStopping ? _playback.FadeOutSeconds : _playback.FadeInSeconds;
        var step = duration > 0 ? seconds / duration : 1;
        _fade = Math.Clamp(_isStopping ? _fade - step : _fade + step, 0, 1);
        _voice.Gain = Gain;
        if (_voice.HasEnded || (_isStopping && _fade == 0))
        {
            Silence();
        }
    }

    internal void Silence()
    {
        _voice?.Dispose();
        _voice = null;
        _fade = 0;
        _isStopping = false;
    }
}
