/*
 * Keeps two copies of a renderer's material and swaps between them by the alpha of the tint. The
 * renderer's own colour is read once, before any tint, so repeated tints do not build up.
 */
namespace Steadfold;

/// <summary>A renderer's own copies of its material, one solid and one see-through, for tinting it as a ghost.</summary>
internal sealed class GhostMaterial
{
    private const float SolidAlpha = 0.99f;

    private readonly SpriteRenderer _render;
    private readonly Material? _opaque;
    private readonly Material? _fading;
    private readonly Color _ownColor = Color.White;

    public GhostMaterial(SpriteRenderer render)
    {
        _render = render;
        // Without a colour to tint, both copies stay null and Apply leaves the renderer alone.
        if (MaterialTool.HasColor(render.Material))
        {
            (_opaque, _fading, _ownColor) = (render.Material.Copy(), render.Material.Copy(), render.Material.Color);
            MaterialTool.ChangeRenderMode(_fading, MaterialTool.BlendMode.Fade);
        }
    }

    public void Apply(Color color, bool replace)
    {
        // An alpha of 0.5 picks the fading copy, and plain white the solid one.
        if ((color.A < SolidAlpha ? _fading : _opaque) is { } material)
        {
            material.Color = replace ? color : color * _ownColor;
            _render.Material = material;
        }
    }
}
