namespace Steadfold;

/// <summary>A visible weapon, with its own animations and timing.</summary>
public class EquipWeapon : EquipItem
{
    public string attack_animation = "";
    public string gather_animation = "";
    public float windup;
    public float windout;

    public override float Windup => windup;

    public override float Windout => windout;

    public override string AttackAnim => attack_animation;

    public override string GatherAnim => gather_animation;
}
