namespace Steadfold;

public sealed partial class Buildable
{
    private const float TurnDegreesPerSecond = 100;

    private static readonly Color ValidColor = new(1, 1, 1, 0.5f);
    private static readonly Color InvalidColor = new(0.9f, 0, 0, 0.5f);

    /// <summary>Trimmings to hide and tint while placing. A construction's model sees to its own look.</summary>
    public List<SpriteRenderer> renders = [];

    private List<GhostMaterial> materials = [];
    private bool visible_set = true;
    private Color prev_color = Color.White;

    /// <summary>
    /// Whether the ghost, as last moved, is refused because it would leave a room, or a corner of one, with no way out:
    /// the one refusal that the map does not show by itself, so the interface says it in words.
    /// </summary>
    public bool ShutsAWayOut { get; private set; }

    /// <summary>The yaw asked for, in degrees. The object does not take it, since a yaw squashes a flat sprite.</summary>
    public float manual_rotate { get; private set; }

    public void RotateManually(float angle)
    {
        if (IsBuilding())
        {
            manual_rotate += angle;
        }
    }

    public void SetBuildVisible(bool visible)
    {
        if (visible == visible_set)
        {
            return;
        }
        visible_set = visible;
        foreach (var render in renders)
        {
            render.Enabled = visible;
        }
    }

    /// <summary>Multiplies the trimmings' own colours by a colour, or replaces them with it.</summary>
    public void SetModelColor(Color color, bool replace)
    {
        if (color == prev_color)
        {
            return;
        }
        prev_color = color;
        foreach (var material in materials)
        {
            material.Apply(color, replace);
        }
    }

    internal void MoveGhost()
    {
        var controls = TheControls.Get();
        RotateManually(controls.rotate_build * TurnDegreesPerSecond * Clock.Delta);
        gameTile.Snap(MoveTarget);
        if (TheGame.IsMobile())
        {
            SetBuildVisible(controls.mouse_hold_left);
        }
        var isValid = CheckIfCanBuild();
        // A taken spot is refused for that, whatever a building there would shut.
        ShutsAWayOut = !isValid && !CheckIfOverlap() && !WayOut.KeepsAWayOut(gameTile);
        SetModelColor(isValid ? ValidColor : InvalidColor, replace: !isValid);
    }
}
