namespace Brindlemoor.Engine;

/// <summary>
/// The sun or the moon. Its strength and colour tint the world; shadows are painted into the sprites, so its
/// direction and shadow strength change no pixel.
/// </summary>
public sealed class DirectionalLight : Component
{
    public float Intensity { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    public float ShadowStrength { get; set; } = 1;

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    protected override void OnEnable() => Lighting.Sun = this;

    protected override void OnDisable()
    {
        if (Lighting.Sun == this)
        {
            Lighting.Sun = null;
        }
    }

    // The night of one scene must not darken the next.
    protected override void OnDestroy() => Lighting.Ambient = 1;
}
