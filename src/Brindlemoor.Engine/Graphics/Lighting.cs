using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>The light on the lit sorting layers: half from the sky and half from the sun, if there is one.</summary>
public static class Lighting
{
    private const float DisplayGamma = 2.2f;

    static Lighting() => Statics.OnReset(() => (Ambient, Sun) = (1, null));

    /// <summary>The strength of the light from the sky; 1 is full day.</summary>
    public static float Ambient { get; set; } = 1;

    public static DirectionalLight? Sun { get; internal set; }

    /// <summary>
    /// The light that each drawing takes on itself as it is drawn, in place of one pass over the whole screen after
    /// the lit layers; white while nothing is to be lit that way.
    /// </summary>
    internal static SKColor OnEachDrawing { get; set; } = SKColors.White;

    private static readonly SKRuntimeEffect s_lightBlend = SKRuntimeEffect.CreateBlender(
        """
        uniform half3 light;
        half4 main(half4 src, half4 dst) { return half4(src.rgb * light, src.a) + (1 - src.a) * dst; }
        """,
        out _);
    private static SKBlender? s_blender;
    private static SKColor s_blenderLight;

    /// <summary>
    /// Blends as usual, but with the source in <see cref="OnEachDrawing"/>; null while it is white. Unlike a filter,
    /// it leaves the colour that the renderer sees as the paint's.
    /// </summary>
    internal static SKBlender? Blender
    {
        get
        {
            if (OnEachDrawing == SKColors.White)
            {
                return null;
            }
            if (s_blender is null || s_blenderLight != OnEachDrawing)
            {
                s_blender?.Dispose();
                var light = OnEachDrawing;
                var uniforms = new SKRuntimeEffectUniforms(s_lightBlend)
                {
                    ["light"] = new[] { light.Red / 255f, light.Green / 255f, light.Blue / 255f },
                };
                (s_blender, s_blenderLight) = (s_lightBlend.ToBlender(uniforms), light);
            }
            return s_blender;
        }
    }

    /// <summary>What the colours of the lit world are multiplied by.</summary>
    internal static Color Tint => Sun is { } sun
        ? new Color(Mix(sun, sun.Color.R), Mix(sun, sun.Color.G), Mix(sun, sun.Color.B), 1)
        : new Color(Perceived(Ambient), Perceived(Ambient), Perceived(Ambient), 1);

    /// <summary>The colour as it shows under <see cref="OnEachDrawing"/>; its alpha stays as it is.</summary>
    internal static SKColor Lit(SKColor color) => Lit(color, OnEachDrawing);

    /// <summary>The colour as it shows in a light; its alpha stays as it is.</summary>
    internal static SKColor Lit(SKColor color, SKColor light) => light == SKColors.White
        ? color
        : new SKColor(Times(color.Red, light.Red), Times(color.Green, light.Green), Times(color.Blue, light.Blue),
            color.Alpha);

    private static byte Times(byte a, byte b) => (byte)((a * b + 127) / 255);

    private static float Mix(DirectionalLight sun, float channel) => Perceived((Ambient + sun.Intensity) / 2) * channel;

    private static float Perceived(float strength) => MathF.Pow(Math.Clamp(strength, 0, 1), 1 / DisplayGamma);
}
