/*
 * Moves ambient light, sun intensity, shadow strength and sun colour a step per frame towards the
 * values for day or night. OnStart and OnUpdate both go through UpdateLights and differ only in
 * speed. The ambient light is set before the sun is looked for, so it fades even in a scene
 * without one.
 */
namespace Steadfold;

/// <summary>Fades the scene's light between day and night.</summary>
public sealed class LightFX : Component
{
    /// <summary>
    /// Large enough to reach the goal in one go: a frame of 0.016 seconds gives a step of 1.6, more
    /// than the default values have to cover.
    /// </summary>
    private const float StartSpeed = 100;

    public float light_ambient_day = 1;
    public float light_directional_day = 1;
    public float light_ambient_night = 0.5f;
    public float light_directional_night = 0.5f;
    public float shadow_night = 0.2f;
    public Color color_day = Color.White;
    public Color color_night = Color.White;
    public float transition_speed = 0.2f;
    public bool rotate_shadows;

    private DirectionalLight? dir_light;
    private Quaternion start_rot;

    protected override void OnStart()
    {
        dir_light = Lighting.Sun;
        start_rot = dir_light?.Rotation ?? Quaternion.Identity;
        UpdateLights(StartSpeed);
    }

    protected override void OnUpdate() => UpdateLights(transition_speed);

    private static Color MoveTowards(Color from, Color target, float step)
    {
        // The four channels count as one distance, so they arrive together. A distance of zero
        // returns the target before the division.
        var distance = new Vector4(target.R - from.R, target.G - from.G, target.B - from.B, target.A - from.A).Length();
        return distance <= step ? target : Color.Lerp(from, target, step / distance);
    }

    private void UpdateLights(float speed)
    {
        var night = TheGame.Get().IsNight();
        var step = Clock.Delta * speed;
        Lighting.Ambient = Maths.MoveTowards(Lighting.Ambient, night ? light_ambient_night : light_ambient_day, step);
        if (dir_light.OrNull() is not { } sun)
        {
            return;
        }
        sun.Intensity = Maths.MoveTowards(sun.Intensity, night ? light_directional_night : light_directional_day, step);
        sun.ShadowStrength = Maths.MoveTowards(sun.ShadowStrength, night ? shadow_night : 1, step);
        sun.Color = MoveTowards(sun.Color, night ? color_night : color_day, step);
        if (rotate_shadows && SaveData.player_data is { } record)
        {
            /// <summary>
            /// Half way through the day this makes a full turn, which leaves the sun at its
            /// starting rotation.
            /// </summary>
            var yaw = record.day_time / TheGame.HOURS_PER_DAY * MathF.Tau + MathF.PI;
            sun.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * start_rot;
        }
    }
}
