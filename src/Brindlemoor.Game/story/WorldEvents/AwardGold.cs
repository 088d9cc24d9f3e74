using System.Globalization;

namespace Brindlemoor;

/// <summary>Makes its object a pickup that pays money, once, when clicked.</summary>
public sealed class AwardGold : Component
{
    /// <summary>Shown where the pickup was clicked; its first text reads the amount.</summary>
    public Template? instantiateOnCollect;

    public int GoldAmount = 100;

    private readonly List<Hitbox> _hits = [];
    private bool triggered;

    public event Action? Collected;

    public void OnFingerTap(Finger finger)
    {
        if (!triggered && IsOnObject(finger))
        {
            triggered = true;
            ProcessGoldAward(finger.WorldPosition.WithZ());
        }
    }

    public bool IsOnObject(Finger finger)
    {
        // A pickup that flies over the interface is the topmost thing where it is drawn, so the press must have begun on
        // it; one in the world is never taken through the interface.
        var blocked = Get<FlyOver>() is { IsLive: true } flying
            ? !ReferenceEquals(finger.StartLayer, flying)
            : finger.StartedOverInterface || UIManager.IsPointerOverUIElement(finger.ScreenPosition);
        if (blocked)
        {
            return false;
        }
        _hits.Clear();
        Hitboxes.At(finger.WorldPosition, _hits);
        return _hits.Exists(hit => hit.Owner == Owner);
    }

    public void ProcessGoldAward(Vector3 position)
    {
        Village.Stock.AddCurrency(GoldAmount);
        var popup = instantiateOnCollect?.Instantiate(position, Quaternion.Identity);
        popup?.GetInChildren<WorldText>()?.Text = GoldAmount.ToString(CultureInfo.InvariantCulture);
        Collected?.Invoke();
        Owner.Destroy();
    }

    protected override void OnEnable() => Fingers.Tapped += OnFingerTap;

    protected override void OnDisable() => Fingers.Tapped -= OnFingerTap;
}
