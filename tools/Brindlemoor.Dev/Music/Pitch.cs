namespace Brindlemoor.Dev;

/// <summary>Reads note names as semitones, with middle C (C4) at 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    private const string Letters = "C_D_EF_G_A_B";

    public static int Parse(string name) =>
        TrySplit(name, out var semitone, out var rest) && rest is [>= '1' and <= '7']
            ? semitone + Octave * (rest[0] - '0' + 1)
            : throw new FormatException($"'{name}' is not a note");

    /// <summary>Takes the letter and its sharp or flat off the front of a name, as semitones above C.</summary>
    public static bool TrySplit(string name, out int semitone, out string rest)
    {
        if (name is not [>= 'A' and <= 'G', ..])
        {
            (semitone, rest) = (0, name);
            return false;
        }
        var accidental = name switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        semitone = Letters.IndexOf(name[0]) + accidental;
        rest = name[(accidental == 0 ? 1 : 2)..];
        return true;
    }

    /// <summary>Moves a pitch by octaves into the octave that begins at <paramref name="lowest"/>.</summary>
    public static int Fold(int pitch, int lowest) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;

    public static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69.0) / Octave);
}
