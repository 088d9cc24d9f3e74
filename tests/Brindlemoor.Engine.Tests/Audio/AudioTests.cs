/*
 * Checks how long clips last and how loud they are, by stepping an engine through time and reading
 * the handle that Play returns. The test class owns one engine, made before each test and disposed
 * after it, and the clip is half a second long.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutADeviceAndAtNoVolumeAClipStillLastsItsLength(bool loop)
    {
        Audio.Volume = 0;
        var handle = Play(new Playback { Loop = loop });

        // 0.45 seconds is just short of the clip's half second; the next 0.1 passes it, and only a
        // looping clip plays on.
        _engine.RunFor(0.45);
        Assert.True(handle.IsPlaying);
        _engine.RunFor(0.1);
        Assert.Equal(loop, handle.IsPlaying);
    }

    [Fact]
    public void FadesAndVolumesMultiplyAndOnlyMusicFollowsTheMusicVolume()
    {
        (Audio.Volume, Audio.MusicVolume) = (0.8f, 0.5f);
        var sound = Play(new Playback { Loop = true });
        var song = Play(new Playback { IsMusic = true, Loop = true, FadeInSeconds = 2, FadeOutSeconds = 1 });

        // Sixty steps are one second, half of the fade-in, so the song's gain is 0.8 * 0.5 * 0.5 =
        // 0.2.
        _engine.Step(60);
        Assert.Equal(0.8f, sound.Gain);
        Assert.Equal(0.2f, song.Gain, 0.001f);

        song.Stop();
        // The fade-out falls from the level reached, 0.5, at a full level a second. After a
        // quarter second it is 0.25, giving 0.8 * 0.5 * 0.25 = 0.1, and it ends after 30 steps.
        _engine.Step(15);
        Assert.Equal(0.1f, song.Gain, 0.001f);
        _engine.Step(16);
        Assert.False(song.IsPlaying);
    }

    private static AudioHandle Play(Playback playback)
    {
        var clip = new AudioClip { SourceFile = Path.Combine(AppContext.BaseDirectory, "Audio", "half-second.ogg") };
        var handle = Audio.Get(Audio.Prepare(clip, playback));
        handle.Play();
        return handle;
    }
}
