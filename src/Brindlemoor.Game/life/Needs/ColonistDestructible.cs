namespace Steadfold;

/// <summary>A villager as something that can be hurt: its hit points are its Health need.</summary>
public class ColonistDestructible : Destructible
{
    private Character character = null!;
    private Colonist colonist = null!;

    public override int HP
    {
        get => Needs is { } needs ? (int)needs.GetAttributeValue(AttributeType.Health) : base.HP;
        set
        {
            Needs?.SetAttribute(AttributeType.Health, value);
            base.HP = value;
        }
    }

    public override int MaxHP => Needs is { } needs ? (int)needs.GetAttributeMax(AttributeType.Health) : base.MaxHP;

    public override int Armor =>
        Maths.RoundToInt((1 + character.GetBonusValue(BonusType.ArmorPercent)) * base.Armor)
        + Maths.RoundToInt(character.GetBonusValue(BonusType.ArmorValue));

    private ColonistAttribute? Needs => colonist.OrNull()?.attributes.OrNull();

    /// <summary>Follows Health without writing the rounded value back into it, which would erase slow changes.</summary>
    public void StoreBaseHP(int hitPoints) => base.HP = hitPoints;

    protected override void OnCreate()
    {
        base.OnCreate();
        character = Require<Character>();
        colonist = Require<Colonist>();
    }
}
