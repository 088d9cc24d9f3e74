/*
 * Turns the text of a score into timed notes, one row at a time. Read drops what follows // in a
 * row, and Obey matches the remaining words to a statement. Rows of chords and lines only store
 * bars under a name, and a play row looks them up, so they must be defined above it. Play lays its
 * voices over one another from the same moment and then moves that moment on. A FormatException
 * thrown while a row is obeyed leaves Read as a ContentException with the file and row.
 */
using System.Globalization;

namespace Brindlemoor.Dev;

/// <summary>Reads the text of a score. The notation is described in docs/music.md.</summary>
internal sealed class ScoreReader
{
    private const string Hold = "-";
    private const string Rest = ".";
    private const double OffbeatStress = 0.8;

    private readonly Dictionary<string, List<Chord[]>> _progressions = [];
    private readonly Dictionary<string, List<string[]>> _lines = [];
    private readonly List<Note> _notes = [];
    private int _tempo = 80;
    private int _beats = 4;
    private double _now;

    /// <summary>
    /// Read afresh by each play, so a change of tempo or beats touches only what is played later.
    /// Four beats at tempo 80 last 3 seconds.
    /// </summary>
    private double BarSeconds => _beats * 60.0 / _tempo;

    public static Score Read(string text, string fileName)
    {
        var reader = new ScoreReader();
        foreach (var (index, row) in text.Split('\n').Index())
        {
            try
            {
                reader.Obey(Words(row.Split("//")[0]));
            }
            catch (FormatException error)
            {
                throw new ContentException($"{fileName}:{index + 1}: {error.Message}");
            }
        }
        return reader._notes.Count > 0
            ? new Score(reader._notes, reader._now)
            : throw new ContentException($"{fileName}: nothing is played");
    }

    private void Obey(string[] statement)
    {
        switch (statement)
        {
            case []:
                break;
            case ["tempo", var number]:
                _tempo = Count(number);
                break;
            case ["beats", var number]:
                _beats = Count(number);
                break;
            case ["chords", var name, .. var bars]:
                // The bars are parsed lazily, but Extend copies them at once, so a bad chord fails
                // while Read still knows its row.
                Extend(_progressions, name, Bars(bars).Select(bar => Array.ConvertAll(bar, Chord.Parse)));
                break;
            case ["line", var name, .. var bars]:
                Extend(_lines, name, Bars(bars).Select(CheckSteps));
                break;
            case ["play", var name, .. var voices]:
                Play(Find(_progressions, name, "chords"), voices);
                break;
            default:
                throw new FormatException($"cannot read '{string.Join(' ', statement)}'");
        }
    }

    private void Play(List<Chord[]> chords, string[] voices)
    {
        foreach (var voice in voices)
        {
            if (voice.Split('=') is not [var instrument, var name])
            {
                throw new FormatException($"'{voice}' should be instrument=line");
            }
            var player = Find(Instrument.ByName, instrument, "instrument");
            var line = Find(_lines, name, "line");
            // A line repeats until the chords end, and only whole repeats are allowed: 2 bars go
            // into 8, 3 do not. Bars rejects an empty bar, so a stored line has at least one and
            // the remainder is defined.
            if (chords.Count % line.Count != 0)
            {
                throw new FormatException($"the {line.Count} bars of '{name}' do not fit into {chords.Count}");
            }
            PlayLine(player, line, chords);
        }
        // Moved once, after the last voice, so that all voices start together. A play without
        // voices still passes the time, as silence.
        _now += chords.Count * BarSeconds;
    }

    private void PlayLine(Instrument instrument, List<string[]> line, List<Chord[]> chords)
    {
        // Index of the first note that a hold lengthens. Starting at the end of the list keeps an
        // opening hold off the previous voice's notes, and living outside the loop lets a hold
        // cross a bar line.
        var firstHeld = _notes.Count;
        foreach (var (bar, harmony) in chords.Index())
        {
            var steps = line[bar % line.Count];
            var length = BarSeconds / steps.Length;
            foreach (var (index, step) in steps.Index())
            {
                if (step == Hold)
                {
                    Lengthen(firstHeld, length);
                    continue;
                }
                // Set for a rest too, so that a hold after a rest finds no notes to lengthen.
                firstHeld = _notes.Count;
                if (step != Rest)
                {
                    var start = _now + bar * BarSeconds + index * length;
                    // Full stress falls on steps that land on a beat. With 4 beats and 8 steps,
                    // step 2 gives 8 % 8 = 0 and is stressed, while step 1 gives 4 and is not.
                    var stress = index * _beats % steps.Length == 0 ? 1 : OffbeatStress;
                    // The chords of a bar share its steps evenly: with 2 chords and 8 steps, steps
                    // 0 to 3 take the first and 4 to 7 the second.
                    var pitches = harmony[index * harmony.Length / steps.Length].Pitches(step, instrument.Lowest);
                    _notes.AddRange(pitches.Select(pitch => new Note(instrument, pitch, start, length, stress)));
                }
            }
        }
    }

    private void Lengthen(int firstNote, double seconds)
    {
        for (var i = firstNote; i < _notes.Count; i++)
        {
            _notes[i] = _notes[i] with { Length = _notes[i].Length + seconds };
        }
    }

    // Tried against any chord at once, so that a mistake is reported where it is written and not where it is played.
    private static string[] CheckSteps(string[] bar)
    {
        foreach (var step in bar.Except([Hold, Rest]))
        {
            default(Chord).Pitches(step, lowest: 0);
        }
        return bar;
    }

    /// <summary>
    /// The words are joined again before the split, so a bar sign need not have spaces around it. A
    /// sign at either end makes an empty bar and is refused.
    /// </summary>
    private static IEnumerable<string[]> Bars(string[] words) => string.Join(' ', words)
        .Split('|')
        .Select(bar => Words(bar) is [_, ..] steps ? steps : throw new FormatException("a bar is empty"));

    private static string[] Words(string text) => text.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);

    private static int Count(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var count) && count > 0
            ? count
            : throw new FormatException($"'{word}' is not a whole number above zero");

    /// <summary>
    /// Adds to the bars already under the name, so a long part can run over several rows. The new
    /// list is complete before it is stored, so a bad bar leaves the old one as it was.
    /// </summary>
    private static void Extend<T>(Dictionary<string, List<T>> named, string name, IEnumerable<T> bars) =>
        named[name] = [.. named.GetValueOrDefault(name, []), .. bars];

    private static T Find<T>(IReadOnlyDictionary<string, T> named, string name, string kind) =>
        named.TryGetValue(name, out var found) ? found : throw new FormatException($"unknown {kind} '{name}'");
}
