namespace Brindlemoor;

/// <summary>The owner's name on a piece of furniture. It steps aside while someone stands there.</summary>
public class ClaimNamePlate : Component
{
    private const float Clearance = 0.3f;

    private static readonly List<Hitbox> _overlapBuffer = [];

    public WorldText Text = null!;

    public void UpdateData(string text) => Text.Text = text;

    protected override void OnUpdate()
    {
        Hitboxes.InCircle(Transform.Position.XY(), Clearance, _overlapBuffer);
        Text.Enabled = !_overlapBuffer.Exists(static hit => hit.GetInParent<Character>().Exists());
        _overlapBuffer.Clear();
    }
}
