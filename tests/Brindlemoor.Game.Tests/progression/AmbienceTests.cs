/*
 * Tests the particles and the sound around the game: season drift, earthquake dust, volume and
 * song queue. The emitters belong to one shared manager, which places them from the map size or
 * the camera and takes their speed from the speed controls. A change of speed or view therefore
 * needs a step of the game before the emitters are checked. Expected values are worked out from
 * the map or the view, or read before the change.
 */
namespace Brindlemoor.Tests;

public sealed class AmbienceTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithStockpile();

    public void Dispose() => _game.Dispose();

    private static ParticleManager Particles => ParticleManager.Instance;

    [Theory]
    [InlineData(WorldSide.Left, -29, 0)]
    [InlineData(WorldSide.Right, 29, 0)]
    [InlineData(WorldSide.Top, 0, 29)]
    [InlineData(WorldSide.Bottom, 0, -29)]
    public void ASquareMapOf56SendsOneParticleASecondThatLivesToCrossIt(WorldSide side, float x, float y)
    {
        var drift = Particles.SeasonParticleSystem;
        var burst = Particles.SeasonInitialParticleSystem;
        // Depth is kept from before, because only X and Y may be changed by the adjustment.
        var z = drift.Transform.Position.Z;

        ParticleManager.AdjustParticleSystemForWorldSide(drift, burst, side, 56, 56);

        // The emitter spans the side it stands on, so its radius is half of 56, and it sits 1
        // beyond the edge: 28 + 1 = 29.
        Assert.Equal(28, drift.Radius, 4);
        Assert.Equal(1, drift.Rate, 4);
        Assert.Equal(72, drift.Lifetime, 3);
        Assert.Equal(new Vector3(x, y, z), drift.Transform.Position);
        Assert.Equal(new Vector2(56, 56), burst.Area);
        Assert.Equal(800, burst.Rate, 2);
    }

    [Fact]
    public void AnUprightMapPutsTheDriftAlongItsLongSide()
    {
        var drift = Particles.SeasonParticleSystem;

        // The map is 112 wide and 28 high. The swapped expectation shows what counts here: radius
        // 56 is half the long side, the rate doubles with its length, and the lifetime is halved
        // to 36 because the way across is 28.
        ParticleManager.AdjustParticleSystemForWorldSide(drift, null, WorldSide.Left, 112, 28);

        Assert.Equal((56f, 2f, 36f), (drift.Radius, drift.Rate, drift.Lifetime));
        Assert.Equal(-15, drift.Transform.Position.X);
        // Missing emitters are allowed: the call has to return without throwing.
        ParticleManager.AdjustParticleSystemForWorldSide(null, null, WorldSide.Left, 1, 1);
    }

    [Fact]
    public void PausingFreezesTheDrift()
    {
        Assert.True(Particles.SeasonParticleSystem.IsPlaying);
        Assert.Equal(1, Particles.SeasonParticleSystem.SimulationSpeed);

        SpeedControls.Instance.SetSpeedPaused();
        _game.Step();
        Assert.Equal(0, Particles.SeasonParticleSystem.SimulationSpeed);
        Assert.Equal(0, Particles.SeasonInitialParticleSystem.SimulationSpeed);

        SpeedControls.Instance.SetSpeedFast();
        _game.Step();
        Assert.Equal(SpeedControls.FastSpeed, Particles.SeasonParticleSystem.SimulationSpeed);
    }

    [Fact]
    public void ABoostRunsAloneAndEndsWithTheRatesFromBefore()
    {
        var rates = (Particles.SeasonParticleSystem.Rate, Particles.SeasonInitialParticleSystem.Rate);

        Particles.BoostSeasonEmissionRate(3, 5);
        // Ignored while the first boost runs: neither its factor of 10 nor its 50 seconds takes
        // effect.
        Particles.BoostSeasonEmissionRate(10, 50);
        Assert.Equal((rates.Item1 * 3, rates.Item2 * 3), (Particles.SeasonParticleSystem.Rate, Particles.SeasonInitialParticleSystem.Rate));

        // The first boost lasts 5 seconds, so it still holds at 4.9 and is over by 5.1.
        _game.RunFor(4.9);
        Assert.Equal(rates.Item1 * 3, Particles.SeasonParticleSystem.Rate);
        _game.RunFor(0.2);
        Assert.Equal(rates, (Particles.SeasonParticleSystem.Rate, Particles.SeasonInitialParticleSystem.Rate));

        // With no boost running, a restore must leave the rates as they are.
        Particles.RestoreSeasonOriginalEmissionRate();
        Assert.Equal(rates.Item1, Particles.SeasonParticleSystem.Rate);
    }

    [Fact]
    public void EveryEarthquakeRaisesDustUnderTheViewOfItsMoment()
    {
        var dust = Particles.EarthquakeParticleSystem;
        Assert.False(dust.IsPlaying);

        _game.LookAt(new Vector2(-10, 4));
        _game.Step();
        Particles.StartEarthquake();
        Assert.True(dust.IsPlaying);
        AssertUnderView(dust);
        var first = dust.Transform.Position;

        // Still rising: the dust stays where it began.
        _game.LookAt(new Vector2(12, -6));
        _game.Step();
        Particles.StartEarthquake();
        Assert.Equal(first, dust.Transform.Position);

        // Only when the dust has settled does a new earthquake take its place from the camera
        // again.
        _game.RunUntil(() => !dust.IsPlaying, seconds: 10);
        Particles.StartEarthquake();
        Assert.True(dust.IsPlaying);
        AssertUnderView(dust);
        Assert.NotEqual(first, dust.Transform.Position);
    }

    [Fact]
    public void TheSoundSwitchSetsTheVolumeAndIsOnForANewPlayer()
    {
        var sound = SoundManager.Instance;
        Assert.True(sound.SoundEnabled);
        Assert.Equal(1, Audio.Volume);

        sound.SoundEnabled = false;
        Assert.Equal(0, Audio.Volume);
        // The choice is also written to the user's values, not just applied to the volume.
        Assert.False(SaveManager.LoadUserValue<bool>(SaveKeys.SOUND_ON));

        sound.SoundEnabled = true;
        Assert.Equal(1, Audio.Volume);
        Assert.Equal(0.5f, Audio.MusicVolume);
    }

    [Fact]
    public void AShufflePlaysEverySongOnce()
    {
        var sound = SoundManager.Instance;
        // An empty queue is filled on the next read, so this forces a new shuffle.
        sound.SongQueue = [];

        var shuffle = sound.SongQueue;
        var songs = Assets.LoadAll<AudioClip>(TheData.load_folder + "/Audio/Music/Background").Count;

        Assert.Equal(songs, shuffle.Count);
        Assert.Equal(songs, shuffle.Distinct().Count());
        // Clearing the list stands for having played it through, and the next read brings the full
        // number again.
        sound.SongQueue.Clear();
        Assert.Equal(songs, sound.SongQueue.Count);
    }

    /// <summary>
    /// The dust is centred on the view, 1 below its lower edge. Its radius is the whole width of
    /// the view, not half: a view from X 0 to 20 puts it at X 10 with radius 20.
    /// </summary>
    private static void AssertUnderView(ParticleEmitter dust)
    {
        var view = Camera.Main!.View;
        Assert.Equal(view.Min.X + view.Width / 2, dust.Transform.Position.X, 3);
        Assert.Equal(view.Min.Y - 1, dust.Transform.Position.Y, 3);
        Assert.Equal(view.Width, dust.Radius, 3);
        Assert.Equal(view.Width * ParticleManager.EmissionRatePerCameraWidth, dust.Rate, 3);
    }
}
