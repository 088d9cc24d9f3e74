namespace Brindlemoor.Dev;

/// <summary>A triad, from which an accompaniment picks its notes.</summary>
internal readonly record struct Chord(int Root, int Third)
{
    private const int Fifth = 7;

    public static Chord Parse(string name) => (Pitch.TrySplit(name, out var root, out var kind), kind) switch
    {
        (true, "") => new Chord(root, Third: 4),
        (true, "m") => new Chord(root, Third: 3),
        (true, "sus") => new Chord(root, Third: 5),
        _ => throw new FormatException($"'{name}' is not a chord"),
    };

    /// <summary>The pitches that a step of a line stands for, with the chord built from a lowest pitch up.</summary>
    public int[] Pitches(string step, int lowest)
    {
        var root = Pitch.Fold(Root, lowest);
        return step switch
        {
            // Kept within one octave, so that each note moves only a little from chord to chord.
            "*" => [root, Pitch.Fold(root + Third, lowest), Pitch.Fold(root + Fifth, lowest)],
            "1" => [root],
            "3" => [root + Third],
            "5" => [root + Fifth],
            "8" => [root + Pitch.Octave],
            "10" => [root + Pitch.Octave + Third],
            "12" => [root + Pitch.Octave + Fifth],
            _ => [Pitch.Parse(step)],
        };
    }
}
