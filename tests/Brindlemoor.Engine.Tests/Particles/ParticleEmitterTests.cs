/*
 * Spawns emitters from inline YAML, runs the engine for a set time and checks how many particles
 * there are and where. Particles is copied with ToArray before the engine moves on, so that later
 * states are compared with a snapshot.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void ALineEmitsAtItsRateAndFreezesAtSpeedZero()
    {
        using var engine = new TestEngine("""
            Leaves: { components: { ParticleEmitter: { shape: Line, radius: 5, rate: 10, lifetime: 9, looping: true } } }
            """);
        // Stops between two emissions: at 10 a second the twentieth is due at 2.0 and the next at
        // 2.1, so rounding cannot change the count. A lifetime of 9 keeps them all alive.
        var emitter = TestEngine.Spawn("Leaves").Require<ParticleEmitter>();
        engine.RunFor(2.05);
        var particles = emitter.Particles.ToArray();
        Assert.Equal(20, particles.Length);
        Assert.All(particles, particle => Assert.True(Math.Abs(particle.Position.Y) <= 5 && particle.Velocity.X > 0));

        emitter.SimulationSpeed = 0;
        engine.RunFor(1);
        Assert.Equal(particles, emitter.Particles.ToArray());
    }

    [Fact]
    public void ABoxSpreadsItsParticlesOverItsWholeArea()
    {
        // With speed 0 the particles stay where they were born. An area of 4 by 2 reaches 2 and 1
        // from the centre, and about 54 particles should come within a quarter of those edges.
        using var engine = new TestEngine("""
            Dust: { components: { ParticleEmitter: { shape: Box, area: [4, 2], rate: 60, speed: 0, lifetime: 9 } } }
            """);
        var emitter = TestEngine.Spawn("Dust").Require<ParticleEmitter>();
        engine.RunFor(0.9);
        var particles = emitter.Particles.ToArray();

        Assert.InRange(particles.Max(particle => Math.Abs(particle.Position.X)), 1.5f, 2);
        Assert.InRange(particles.Max(particle => Math.Abs(particle.Position.Y)), 0.75f, 1);
    }

    [Fact]
    public void ABurstCleansUpAfterItselfButAStoppedEmitterStaysQuiet()
    {
        using var engine = new TestEngine("""
            Chips: { components: { ParticleEmitter: { burst: 6, duration: 0.1, lifetime: 0.5, destroyWhenDone: true } } }
            """);
        var played = TestEngine.Spawn("Chips").Require<ParticleEmitter>();
        var stopped = TestEngine.Spawn("Chips").Require<ParticleEmitter>();
        // Stopped before the first step, so not even the burst comes out.
        stopped.Stop();
        engine.RunFor(0.3);
        Assert.Equal((6, 0), (played.Particles.Length, stopped.Particles.Length));

        // By 0.6 seconds the emission of 0.1 and the lifetime of 0.5 have both passed, and
        // destroyWhenDone removes the emitter.
        engine.RunFor(0.3);
        Assert.False(played.Exists());
    }
}
