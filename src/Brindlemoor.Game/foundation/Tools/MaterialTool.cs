/*
 * Rewrites a material's blend factors, depth writing, queue and shader switches to suit a blend
 * mode. ChangeRenderMode looks the mode up in a fixed table of states and copies that state onto
 * the material in place, so whatever shares the material changes with it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Switches a material between solid and see-through.</summary>
public static class MaterialTool
{
    private const string ColorProperty = "_Color";
    private const string SourceBlend = "_SrcBlend";
    private const string TargetBlend = "_DstBlend";
    private const string DepthWrite = "_ZWrite";
    private const string AlphaTest = "_ALPHATEST_ON";
    private const string AlphaBlend = "_ALPHABLEND_ON";
    private const string AlphaPremultiply = "_ALPHAPREMULTIPLY_ON";
    private const int UsualQueue = -1;
    private const int CutoutQueue = 2450;
    private const int SeeThroughQueue = 3000;

    private static readonly string[] StandardProperties =
        [ColorProperty, "_MainTex", SourceBlend, TargetBlend, DepthWrite];

    /// <summary>
    /// With a source alpha of 0.25, Fade adds a quarter of the source to three quarters of what
    /// lies behind, while Transparent adds the whole source, whose colour must already be scaled by
    /// alpha.
    /// </summary>
    private static readonly Dictionary<BlendMode, RenderState> States = new()
    {
        [BlendMode.Opaque] = new(Factor.One, Factor.Zero, WritesDepth: true, null, UsualQueue),
        [BlendMode.Cutout] = new(Factor.One, Factor.Zero, WritesDepth: true, AlphaTest, CutoutQueue),
        [BlendMode.Fade] = new(Factor.Alpha, Factor.InverseAlpha, WritesDepth: false, AlphaBlend, SeeThroughQueue),
        [BlendMode.Transparent] =
            new(Factor.One, Factor.InverseAlpha, WritesDepth: false, AlphaPremultiply, SeeThroughQueue),
    };

    public enum BlendMode
    {
        Opaque = 0,
        Cutout = 1,
        Fade = 2,
        Transparent = 3,
    }

    /// <summary>
    /// These numbers are written into the material as floats, so renumbering them changes the
    /// blending.
    /// </summary>
    private enum Factor
    {
        Zero = 0,
        One = 1,
        Alpha = 5,
        InverseAlpha = 10,
    }

    public static bool IsStandard([NotNullWhen(true)] Material? material)
    {
        return material is not null && StandardProperties.All(material.Properties.ContainsKey);
    }

    public static bool HasColor([NotNullWhen(true)] Material? material)
    {
        return material is not null && material.Properties.ContainsKey(ColorProperty);
    }

    /// <summary>Leaves a material that is not standard as it is.</summary>
    public static void ChangeRenderMode(Material? material, BlendMode mode)
    {
        // Both checks come before the first write, so a mode without a state leaves the material
        // untouched rather than half changed.
        if (!IsStandard(material) || !States.TryGetValue(mode, out var state))
        {
            return;
        }
        material.Properties[SourceBlend] = (float)state.Source;
        material.Properties[TargetBlend] = (float)state.Target;
        material.Properties[DepthWrite] = state.WritesDepth ? 1 : 0;
        material.Queue = state.Queue;
        // Clears the switch of the previous mode so that at most one of the three stays on: Fade
        // to Cutout drops _ALPHABLEND_ON, then adds _ALPHATEST_ON. Opaque adds none.
        material.Switches.RemoveAll(name => name is AlphaTest or AlphaBlend or AlphaPremultiply);
        if (state.Switch is not null)
        {
            material.Switches.Add(state.Switch);
        }
    }

    private sealed record RenderState(Factor Source, Factor Target, bool WritesDepth, string? Switch, int Queue);
}
