namespace Brindlemoor.Dev;

/// <summary>A voice, described as a sum of sine waves and the way in which they swell and die.</summary>
internal sealed record Instrument
{
    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new Dictionary<string, Instrument>
    {
        ["flute"] = new()
        {
            Overtones = [(1, 1), (2, 0.26), (3, 0.11), (4, 0.03), (5, 0.012)],
            Level = 0.5,
            Pan = 0.1,
            Attack = 0.07,
            Release = 0.14,
            Decay = 0.18,
            Vibrato = 0.004,
        },
        ["reed"] = new()
        {
            Overtones = [(1, 1), (2, 0.08), (3, 0.36), (4, 0.05), (5, 0.12), (7, 0.03)],
            Level = 0.42,
            Pan = -0.15,
            Attack = 0.06,
            Release = 0.14,
            Decay = 0.15,
            Vibrato = 0.002,
        },
        ["lute"] = new()
        {
            Overtones = [(1, 1), (2, 0.55), (3, 0.32), (4, 0.14), (5, 0.07), (6, 0.05), (7, 0.025), (8, 0.012)],
            Level = 0.85,
            Pan = 0.2,
            Attack = 0.004,
            Release = 0.35,
            Decay = 1.7,
            Damping = 1.3,
        },
        ["bells"] = new()
        {
            Overtones = [(1, 1), (2, 0.14), (4.01, 0.12), (6.27, 0.03)],
            Level = 0.7,
            Pan = 0.3,
            Attack = 0.003,
            Release = 0.9,
            Decay = 1.5,
            Damping = 1.8,
        },
        ["harp"] = new()
        {
            Overtones = [(1, 1), (2, 0.45), (3, 0.2), (4, 0.09), (5, 0.04), (6, 0.02)],
            Level = 0.36,
            Pan = -0.35,
            Attack = 0.005,
            Release = 0.9,
            Decay = 1.6,
            Damping = 1.2,
            Lowest = Pitch.Parse("C3"),
        },
        ["strings"] = new()
        {
            // The pairs are slightly out of tune with each other, as several players are.
            Overtones = [(1, 1), (1.003, 0.4), (1.996, 0.3), (2.005, 0.2), (2.995, 0.14), (3.008, 0.1), (4, 0.06)],
            Level = 0.11,
            Pan = 0.35,
            Attack = 0.6,
            Release = 0.7,
            Decay = 0.22,
            Vibrato = 0.0015,
            Lowest = Pitch.Parse("G3"),
        },
        ["bass"] = new()
        {
            Overtones = [(1, 1), (2, 0.5), (3, 0.2), (4, 0.07)],
            Level = 0.4,
            Attack = 0.014,
            Release = 0.2,
            Decay = 0.9,
            Damping = 0.7,
            Lowest = Pitch.Parse("C2"),
        },
    };

    public required (double Ratio, double Strength)[] Overtones { get; init; }

    public required double Level { get; init; }

    /// <summary>From -1, left, to 1, right.</summary>
    public double Pan { get; init; }

    /// <summary>Seconds to reach full strength.</summary>
    public required double Attack { get; init; }

    /// <summary>Seconds to fall silent after the note's written end.</summary>
    public required double Release { get; init; }

    /// <summary>The rate, per second, at which a held note dies away.</summary>
    public double Decay { get; init; }

    /// <summary>How much faster each higher overtone dies, which is what makes a note sound plucked.</summary>
    public double Damping { get; init; }

    /// <summary>How far the pitch wavers, as a share of the frequency.</summary>
    public double Vibrato { get; init; }

    /// <summary>The lowest pitch on which the instrument builds a chord.</summary>
    public int Lowest { get; init; } = Pitch.Parse("C4");
}
