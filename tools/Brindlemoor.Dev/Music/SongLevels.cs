/*
 * Measures the loudness, peaks and edges of a song and names what falls outside the limits. OfFile
 * decodes an Ogg Vorbis file and passes its samples to Of, which fills the record; Faults then
 * compares those levels with the constants. Synthesizer uses TargetLoudness and LoudnessOf to set
 * its gain, so performing and checking share one scale.
 */
using System.Globalization;
using NVorbis;

namespace Brindlemoor.Dev;

/// <summary>What a song measures. Levels are decibels below full scale: the mean for loudness, else the peak.</summary>
internal sealed record SongLevels(
    double Seconds, double Loudness, double Peak, int Clipped, double Opening, double Ending)
{
    public const double TargetLoudness = -19;

    private const double LoudnessSlack = 1;
    private const double HighestPeak = -1;
    private const double Silence = -60;
    /// <summary>
    /// Silence has an amplitude of 0, whose logarithm is minus infinity; this keeps such levels
    /// finite.
    /// </summary>
    private const double Floor = -120;
    private const double OpeningSeconds = 0.02;
    private const double EndingSeconds = 0.25;

    /// <summary>Decodes the file as the game does, so that what the encoder did to it is measured too.</summary>
    public static SongLevels OfFile(string path)
    {
        using var reader = new VorbisReader(path);
        var samples = new float[reader.TotalSamples * reader.Channels];
        var count = reader.ReadSamples(samples);
        return Of(samples.AsSpan(0, count), reader.SampleRate * reader.Channels);
    }

    /// <summary>
    /// The rate counts the values of all channels: stereo at 44100 gives 88200, so the opening is
    /// 1764 values and the ending 22050. Samples shorter than the ending make the slice throw.
    /// </summary>
    public static SongLevels Of(ReadOnlySpan<float> samples, int samplesPerSecond) => new(
        Seconds: (double)samples.Length / samplesPerSecond,
        Loudness: LoudnessOf(samples),
        Peak: PeakOf(samples),
        Clipped: samples.ToArray().Count(sample => Math.Abs(sample) > 0.999f),
        Opening: PeakOf(samples[..(int)(OpeningSeconds * samplesPerSecond)]),
        Ending: PeakOf(samples[^(int)(EndingSeconds * samplesPerSecond)..]));

    public static double LoudnessOf(ReadOnlySpan<float> samples)
    {
        var energy = 0.0;
        foreach (var sample in samples)
        {
            energy += sample * sample;
        }
        // The root of the mean square, so a steady 0.1 measures -20.
        return Decibels(Math.Sqrt(energy / samples.Length));
    }

    /// <summary>
    /// The limits themselves pass: a loudness of -18 or -20 is no fault. One song can return
    /// several faults.
    /// </summary>
    public IEnumerable<string> Faults()
    {
        (bool Found, string Fault)[] checks =
        [
            (Loudness > TargetLoudness + LoudnessSlack, "is too loud"),
            (Loudness < TargetLoudness - LoudnessSlack, "is too quiet"),
            (Peak > HighestPeak, "clips, or nearly does"),
            (Opening > Silence, "starts with a click"),
            (Ending > Silence, "is cut off before it has died away"),
        ];
        return checks.Where(check => check.Found).Select(check => check.Fault);
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Seconds,5:F1} s  loudness {Loudness:F1}  peak {Peak:F1}  clipped {Clipped}  " +
        $"opening {Opening:F0}  ending {Ending:F0}");

    private static double PeakOf(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }
        return Decibels(peak);
    }

    private static double Decibels(double amplitude) => Math.Max(Floor, 20 * Math.Log10(amplitude));
}
