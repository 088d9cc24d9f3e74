namespace Brindlemoor.Dev;

/// <summary>One sounding note. Times are in seconds, and the pitch is in semitones with middle C at 60.</summary>
internal readonly record struct Note(Instrument Instrument, int Pitch, double Start, double Length, double Stress);

/// <summary>A piece of music as the notes to play and the time at which its last bar ends.</summary>
internal sealed record Score(IReadOnlyList<Note> Notes, double Seconds);
