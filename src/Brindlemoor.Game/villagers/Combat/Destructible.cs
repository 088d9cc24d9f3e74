/*
 * Keeps the hit points of one object and lists the instances in destruct_list, which OnCreate
 * fills, OnDestroy empties and GetNearest searches. OnCreate takes the configured hp as the
 * maximum; only then does OnStart load a saved value, or destroy the owner if the save marks it as
 * removed. While the object is alive and wounded, OnUpdate shows its bar and regenerates it. HP,
 * MaxHP, HPRegen and Armor are virtual, so a subclass can supply its own values.
 */
namespace Steadfold;

/// <summary>The hit points of an object or creature: armour, regeneration, death and loot.</summary>
public partial class Destructible : Component
{
    private const float SlowestRegen = 0.01f;
    private const float CenterHeight = 2;

    public static readonly List<Destructible> destruct_list = [];

    public int hp = 100;
    public int armor;

    /// <summary>Hit points regained per game hour.</summary>
    public float hp_regen;

    public AttackTeam target_team;

    /// <summary>Members of one group do not attack each other.</summary>
    public GroupData? target_group;

    public Template? hp_bar;

    private SelectableDeprecated? select;
    private UniqueID? uid;
    private HPBar? hbar;
    private int max_hp;
    /// <summary>
    /// The fraction of a point regenerated so far, kept between frames because HP is a whole
    /// number.
    /// </summary>
    private float hp_regen_val;

    static Destructible() => Statics.OnReset(destruct_list.Clear);

    public Interactable? interact { get; private set; }

    public bool dead { get; private set; }

    public virtual int HP
    {
        get => hp;
        set => hp = value;
    }

    public virtual int MaxHP
    {
        get => max_hp;
        set => max_hp = value;
    }

    public virtual float HPRegen
    {
        get => hp_regen;
        set => hp_regen = value;
    }

    public virtual int Armor
    {
        get => armor;
        set => armor = value;
    }

    private string UID => uid?.uid ?? "";

    /// <summary>
    /// Empty without an id, so that objects lacking one do not share the key "_hp".
    /// </summary>
    private string HPKey => UID == "" ? "" : UID + "_hp";

    public static List<Destructible> GetAll() => destruct_list;

    /// <summary>
    /// Skips the dead and the ignored body, which lets a shooter leave itself out. The static
    /// lambda gets its values through the tuple and captures nothing.
    /// </summary>
    public static Destructible? GetNearest(AttackTeam team, Vector3 position, float range, Destructible? ignore = null) =>
        Proximity.Nearest(destruct_list, position, range, (team, ignore), static (body, wanted) =>
            body.target_team == wanted.team && !body.dead && body != wanted.ignore);

    public bool CanBeAttacked() => target_team != AttackTeam.CantBeAttacked && !dead;

    public bool IsAlly() => target_team == AttackTeam.Ally;

    /// <summary>Where projectiles aim.</summary>
    public Vector3 GetCenter() => Transform.Position + Vector3.UnitY * CenterHeight;

    public void Heal(int amount)
    {
        if (!dead)
        {
            // Healing 10 at 95 of 100 stops at 100.
            HP = Math.Min(HP + amount, MaxHP);
            StoreHP(hp);
        }
    }

    protected override void OnCreate()
    {
        destruct_list.Add(this);
        uid = Get<UniqueID>();
        select = Get<SelectableDeprecated>();
        interact = Get<Interactable>();
        // Must precede the load in OnStart: a creature saved at 30 of 100 would otherwise have a
        // maximum of 30.
        max_hp = hp;
    }

    protected override void OnStart()
    {
        if (UID == "")
        {
            return;
        }
        var record = SaveData.Get();
        if (record.IsObjectRemoved(UID))
        {
            Owner.Destroy();
        }
        else if (record.HasCustomInt(HPKey))
        {
            hp = record.GetCustomInt(HPKey);
        }
    }

    protected override void OnUpdate()
    {
        if (dead || HP >= MaxHP)
        {
            return;
        }
        if (HP >= 1 && hp_bar != null && !hbar.Exists())
        {
            hbar = hp_bar.Instantiate(Transform).Require<HPBar>();
            hbar.target = this;
        }
        if (HPRegen > SlowestRegen)
        {
            hp_regen_val += TheGame.Get().GetGameHoursThisFrame() * HPRegen;
            // Pays out whole points and keeps the rest: 2.6 collected at 98 of 100 gives 100, with
            // 0.6 left over.
            for (; hp_regen_val >= 1 && HP < MaxHP; hp_regen_val--)
            {
                HP++;
            }
        }
    }

    protected override void OnDestroy() => destruct_list.Remove(this);

    private void StoreHP(int value)
    {
        if (UID != "")
        {
            SaveData.Get().SetCustomInt(HPKey, value);
        }
    }
}
