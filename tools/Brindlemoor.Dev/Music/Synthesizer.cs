/*
 * Renders a score by adding its notes, one after another, into a single stereo buffer. Perform
 * shifts and softens each note a little, and Sound builds it from fading sine overtones. Reverb
 * then works on the whole mix, and the gain comes last so that the echoes count towards the
 * loudness.
 */
namespace Brindlemoor.Dev;

/// <summary>Performs a score. The same score always gives the same samples.</summary>
internal static class Synthesizer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const double LeadSeconds = 0.1;
    /// <summary>
    /// Room for the last notes and echoes to die away. The buffer does not grow, so a note whose
    /// release runs past this makes the slice in Sound throw.
    /// </summary>
    private const double TailSeconds = 3.5;
    private const double VibratoHertz = 5;
    private const double VibratoOnsetSeconds = 0.7;

    // A player is never quite on time, nor equally loud twice.
    private const double TimingSlackSeconds = 0.012;
    private const double TouchSlack = 0.16;

    /// <summary>Returns left and right samples in turn, at the loudness that all songs share.</summary>
    public static float[] Perform(Score score)
    {
        var samples = new float[Frames(LeadSeconds + score.Seconds + TailSeconds) * Channels];
        // The fixed seed makes performances repeatable. Each note draws twice, in score order, so
        // an added note changes the timing and touch of those after it.
        var chance = new Random(1);
        foreach (var note in score.Notes)
        {
            Sound(samples, note with
            {
                Start = LeadSeconds + note.Start + chance.NextDouble() * TimingSlackSeconds,
                Stress = note.Stress * (1 - chance.NextDouble() * TouchSlack),
            });
        }
        Reverb.Apply(samples);

        // Turns a difference in decibels into a factor: a mix at -25 needs 6 more, which is about
        // 2.
        var gain = (float)Math.Pow(10, (SongLevels.TargetLoudness - SongLevels.LoudnessOf(samples)) / 20);
        return Array.ConvertAll(samples, sample => sample * gain);
    }

    public static int Frames(double seconds) => (int)(seconds * SampleRate);

    private static void Sound(float[] samples, Note note)
    {
        var voice = note.Instrument;
        // Pan runs from -1, all left, to 1, all right. In the middle both sides get about 0.71,
        // which keeps the power the same.
        var (right, left) = Math.SinCos((voice.Pan + 1) * Math.PI / 4);
        var hertz = Pitch.Hertz(note.Pitch);
        var strengths = Array.ConvertAll(voice.Overtones, overtone => overtone.Strength * voice.Level * note.Stress);
        // What remains of each overtone's strength after one frame. Multiplying by it every frame
        // gives an exponential fade without calling Exp again.
        var fades = Array.ConvertAll(
            voice.Overtones,
            overtone => Math.Exp(-(voice.Decay + voice.Damping * (overtone.Ratio - 1)) / SampleRate));

        var output = samples.AsSpan(Frames(note.Start) * Channels, Frames(note.Length + voice.Release) * Channels);
        var phase = 0.0;
        for (var frame = 0; frame < output.Length / Channels; frame++)
        {
            var time = (double)frame / SampleRate;
            var waver = voice.Vibrato * Ease(time / VibratoOnsetSeconds) * Math.Sin(Math.Tau * VibratoHertz * time);
            // Added up frame by frame because vibrato keeps changing the frequency, and the wave
            // must go on from where it was.
            phase += Math.Tau * hertz * (1 + waver) / SampleRate;

            var sum = 0.0;
            for (var i = 0; i < strengths.Length; i++)
            {
                sum += strengths[i] * Math.Sin(phase * voice.Overtones[i].Ratio);
                strengths[i] *= fades[i];
            }
            // Stays 1 until the note's length is over, then falls to 0 across the release. Halfway
            // through it is 0.5, which squared leaves a quarter.
            var remaining = 1 - Ease((time - note.Length) / voice.Release);
            sum *= Ease(time / voice.Attack) * remaining * remaining;
            output[frame * Channels] += (float)(sum * left);
            output[frame * Channels + 1] += (float)(sum * right);
        }
    }

    /// <summary>
    /// Rises from 0 to 1 and is level at both ends, so fades begin and end without a corner; 0.25
    /// gives about 0.16.
    /// </summary>
    private static double Ease(double progress)
    {
        var t = Math.Clamp(progress, 0, 1);
        return t * t * (3 - 2 * t);
    }
}
