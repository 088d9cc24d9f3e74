namespace Brindlemoor.Engine;

/// <summary>The light on the lit sorting layers: half from the sky and half from the sun, if there is one.</summary>
public static class Lighting
{
    private const float DisplayGamma = 2.2f;

    static Lighting() => Statics.OnReset(() => (Ambient, Sun) = (1, null));

    /// <summary>The strength of the light from the sky; 1 is full day.</summary>
    public static float Ambient { get; set; } = 1;

    public static DirectionalLight? Sun { get; internal set; }

    /// <summary>What the colours of the lit world are multiplied by.</summary>
    internal static Color Tint => Sun is { } sun
        ? new Color(Mix(sun, sun.Color.R), Mix(sun, sun.Color.G), Mix(sun, sun.Color.B), 1)
        : new Color(Perceived(Ambient), Perceived(Ambient), Perceived(Ambient), 1);

    private static float Mix(DirectionalLight sun, float channel) => Perceived((Ambient + sun.Intensity) / 2) * channel;

    private static float Perceived(float strength) => MathF.Pow(Math.Clamp(strength, 0, 1), 1 / DisplayGamma);
}
