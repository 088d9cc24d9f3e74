namespace Brindlemoor.Dev;

/// <summary>Puts a performance in a small wooden hall: echoes that feed one another and grow ever duller.</summary>
internal static class Reverb
{
    private const double SecondsToSilence = 1.9;
    private const float Wetness = 0.12f;
    private const float Brightness = 0.5f;

    // In frames. They are primes, so that no two echoes keep falling together and ring.
    private static readonly int[] Delays = [1049, 1327, 1613, 1931, 2281, 2657, 3061, 3533];

    public static void Apply(float[] samples)
    {
        var paths = Array.ConvertAll(Delays, delay => new float[delay]);
        var silentAfter = (float)Synthesizer.Frames(SecondsToSilence);
        var kept = Array.ConvertAll(Delays, delay => MathF.Pow(0.001f, delay / silentAfter));
        var echoes = new float[paths.Length];
        for (var frame = 0; frame < samples.Length / Synthesizer.Channels; frame++)
        {
            var pair = samples.AsSpan(frame * Synthesizer.Channels, Synthesizer.Channels);
            var dry = (pair[0] + pair[1]) / 2;
            var total = 0f;
            for (var i = 0; i < paths.Length; i++)
            {
                echoes[i] += Brightness * (paths[i][frame % Delays[i]] * kept[i] - echoes[i]);
                total += echoes[i];
            }
            // Taking twice the mean from each path spreads every echo over all of them and adds no energy.
            var shared = 2 * total / paths.Length;
            for (var i = 0; i < paths.Length; i++)
            {
                paths[i][frame % Delays[i]] = dry + echoes[i] - shared;
                pair[i % Synthesizer.Channels] += Wetness * echoes[i];
            }
        }
    }
}
