namespace Brindlemoor;

/// <summary>Removes its object a fixed time after being enabled.</summary>
public class DestroyAfterSeconds : Component
{
    public float Seconds;

    protected override void OnEnable() => this.RunAfterSeconds(Owner.Destroy, Seconds);
}
