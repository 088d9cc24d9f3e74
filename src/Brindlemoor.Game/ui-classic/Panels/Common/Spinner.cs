namespace Brindlemoor;

/// <summary>Turns its object, to show that something is under way and how fast.</summary>
public sealed class Spinner : Component
{
    public bool SpinEnabled;

    /// <summary>Degrees a second; negative is clockwise.</summary>
    public float BaseSpinSpeed = 1;
    public float SpinMultiplier = 1;
    public bool ScaleWithGameSpeed;

    protected override void OnUpdate()
    {
        if (SpinEnabled)
        {
            var gameSpeed = ScaleWithGameSpeed ? TheGame.Get().GetSpeedMultiplier() : 1;
            Transform.LocalAngle += SpinMultiplier * BaseSpinSpeed * gameSpeed * Clock.Delta;
        }
    }
}
