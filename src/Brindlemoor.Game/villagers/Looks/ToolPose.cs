namespace Brindlemoor;

/// <summary>The turn and the local height of the tool in a character's hand.</summary>
public readonly record struct ToolPose(float RotationDegrees, float Height)
{
    public static ToolPose Lerp(ToolPose from, ToolPose to, float t) =>
        new(float.Lerp(from.RotationDegrees, to.RotationDegrees, t), float.Lerp(from.Height, to.Height, t));
}
