using System.Runtime.InteropServices;

namespace Brindlemoor.Engine;

/// <summary>Emits, moves and draws particles. They live in the world and do not follow the emitter.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private readonly List<Particle> _particles = [];
    private float _playedFor;
    private float _owed;
    private bool _commanded;

    public Sprite? Sprite { get; set; }

    public Color Tint { get; set; } = Color.White;

    public EmitterShape Shape { get; set; }

    public float Radius { get; set; } = 0.5f;

    public Vector2 Area { get; set; } = Vector2.One;

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>For how many seconds the emitter plays, unless it loops.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; }

    /// <summary>Plays at the start, unless it was told to play or stop before.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Destroys the object once the emitter has played and its last particle is gone.</summary>
    public bool DestroyWhenDone { get; set; }

    public int MaxParticles { get; set; } = 2000;

    public float SimulationSpeed { get; set; } = 1;

    public float Lifetime { get; set; } = 1;

    public float Speed { get; set; } = 1;

    /// <summary>The direction of flight, in degrees anticlockwise from the object's own right.</summary>
    public float Direction { get; set; }

    /// <summary>By how many degrees, either way, a particle may stray from the direction.</summary>
    public float Spread { get; set; }

    /// <summary>A particle's width in world units; its height follows the sprite.</summary>
    public float Size { get; set; } = 0.25f;

    /// <summary>By what fraction, either way, speed and size differ between particles.</summary>
    public float Variation { get; set; } = 0.25f;

    /// <summary>The fastest turning in degrees a second. Particles that spin also start at any angle.</summary>
    public float Spin { get; set; }

    /// <summary>The downward pull, in units a second squared.</summary>
    public float Gravity { get; set; }

    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public void Play()
    {
        _commanded = IsPlaying = true;
        _playedFor = _owed = 0;
        Emit(Burst);
    }

    /// <summary>Ends the emission; the particles in flight live on.</summary>
    public void Stop()
    {
        _commanded = true;
        IsPlaying = false;
    }

    public void Clear()
    {
        _particles.Clear();
        InvalidateBounds();
    }

    /// <summary>Adds a particle of the caller's own making.</summary>
    public void Emit(Particle particle)
    {
        if (_particles.Count < MaxParticles)
        {
            _particles.Add(particle);
            InvalidateBounds();
        }
    }

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Emit(NewParticle(Runtime.Get<ParticleChance>()));
        }
    }

    protected override void OnStart()
    {
        if (PlayOnStart && !_commanded)
        {
            Play();
        }
    }

    protected override void OnLateUpdate()
    {
        var delta = Clock.Delta * SimulationSpeed;
        if (delta <= 0)
        {
            return;
        }
        Move(delta);
        if (IsPlaying)
        {
            EmitFor(delta);
        }
        else if (DestroyWhenDone && _commanded && _particles.Count == 0)
        {
            Owner.Destroy();
        }
    }

    private void Move(float delta)
    {
        if (_particles.Count == 0)
        {
            return;
        }
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += delta;
            particle.Velocity -= Vector2.UnitY * (Gravity * delta);
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        InvalidateBounds();
    }

    private void EmitFor(float delta)
    {
        _owed += Rate * (Looping ? delta : Math.Min(delta, Duration - _playedFor));
        var due = (int)_owed;
        _owed -= due;
        Emit(due);
        _playedFor += delta;
        IsPlaying = Looping || _playedFor < Duration;
    }

    private Particle NewParticle(ParticleChance chance)
    {
        var direction = Transform.Angle + Direction;
        var offset = Shape switch
        {
            EmitterShape.Line => Heading(direction + 90) * chance.Within(Radius),
            EmitterShape.Box => new Vector2(chance.Within(Area.X / 2), chance.Within(Area.Y / 2)),
            _ => Vector2.Zero,
        };
        var velocity = Heading(direction + chance.Within(Spread)) * Speed * (1 + chance.Within(Variation));
        var proportions = Sprite is null ? Vector2.One : Sprite.Size / Sprite.Size.X;
        var size = proportions * Size * (1 + chance.Within(Variation));
        return new Particle(Transform.Position.XY() + offset, velocity, size, Lifetime)
        {
            Tint = Tint,
            Angle = Spin == 0 ? 0 : chance.Within(180),
            Spin = chance.Within(Spin),
            Phase = chance.Within(MathF.PI),
        };
    }

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
