namespace Brindlemoor;

/// <summary>
/// The owner's name on a piece of furniture. It steps aside while someone is on the furniture: standing on the plate, or
/// using the furniture at its middle (a sleeper lies at the head of a bed, away from the plate at its foot), where the
/// villager's own name already shows.
/// </summary>
public class ClaimNamePlate : Component
{
    private const float Clearance = 0.3f;

    private static readonly List<Hitbox> _overlapBuffer = [];

    public WorldText Text = null!;

    public void UpdateData(string text) => Text.Text = text;

    protected override void OnUpdate()
    {
        var clear = !CharacterNear(Transform.Position.XY())
            && (Transform.Parent is not { } furniture || !CharacterNear(furniture.Position.XY()));
        // A plate that keeps clear of its neighbours also keeps clear of the interface, and shows the text itself.
        if (Text.Get<NamePlateSpacing>() is { } spacing)
        {
            spacing.IsWanted = clear;
        }
        else
        {
            Text.Enabled = clear;
        }
    }

    private static bool CharacterNear(Vector2 point)
    {
        Hitboxes.InCircle(point, Clearance, _overlapBuffer);
        var found = _overlapBuffer.Exists(static hit => hit.GetInParent<Character>().Exists());
        _overlapBuffer.Clear();
        return found;
    }
}
