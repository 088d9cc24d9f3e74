/*
 * Applies hits and death. The overload for a Character grants experience and hands on to the one
 * for a selectable, which hands on to the plain one, where armour is subtracted and Kill is called
 * once no points remain. Kill then cleans up the save record, raises onDeath, drops loot and
 * removes the selectable. Because the plain overload runs first, onDamagedBy follows onDamaged and
 * is not raised for a killing blow.
 */
namespace Steadfold;

public partial class Destructible
{
    private const float EffectRange = 20;
    private const float NearestLootDrop = 0.5f;
    private const float FarthestLootDrop = 1;

    /// <summary>Items or loot tables; each drops one item.</summary>
    public List<CSData> loots = [];

    public float destroy_delay;
    public Template? hit_fx;
    public Template? death_fx;
    public AudioClip? hit_sound;
    public AudioClip? death_sound;

    public event Action<SelectableDeprecated>? onDamagedBy;

    public event Action? onDamaged;

    public event Action? onDeath;

    public void TakeDamage(Character attacker, int damage)
    {
        if (attacker.colonist?.attributes is { } levels)
        {
            levels.AddXP(BonusType.AttackValue, damage, interact);
            levels.AddXP(BonusType.AttackPercent, damage, interact);
        }
        TakeDamage(attacker.Selectable, damage);
    }

    public void TakeDamage(SelectableDeprecated? attacker, int damage)
    {
        TakeDamage(damage);
        if (!dead && attacker.Exists())
        {
            onDamagedBy?.Invoke(attacker);
        }
    }

    /// <summary>Every hit takes at least one point, whatever the armour.</summary>
    public void TakeDamage(int damage)
    {
        if (dead)
        {
            return;
        }
        // With armour 8, a hit of 10 costs 2 points; a hit of 5 would give -3, so it costs 1.
        HP -= Math.Max(damage - Armor, 1);
        // Stored before Kill, which removes the same key; the other order would leave points
        // behind for a dead object.
        StoreHP(HP);
        onDamaged?.Invoke();
        ShowEffect(hit_fx);
        if (HP <= 0)
        {
            Kill();
        }
    }

    public void Kill()
    {
        if (dead)
        {
            return;
        }
        // Set before the event, so an onDeath handler that deals damage here returns early and
        // loot drops once.
        dead = true;
        HP = 0;
        GetAllInChildren<HitShape>().ForEach(shape => shape.Enabled = false);

        var record = SaveData.Get();
        record.RemoveSpawnedObject(UID);
        record.RemoveObject(UID);
        record.RemoveCustomInt(HPKey);

        onDeath?.Invoke();
        loots.ForEach(Drop);
        ShowEffect(death_fx);
        select?.Remove();
    }

    private void ShowEffect(Template? effect)
    {
        if (effect != null && select?.IsNearCamera(EffectRange) == true)
        {
            effect.Instantiate(Transform.Position);
        }
    }

    private void Drop(CSData loot)
    {
        // An entry that is neither an item nor a table, or a table that yields null, drops
        // nothing.
        if ((loot as ItemData ?? (loot as LootData)?.GetRandomItem()) is { } item)
        {
            var radius = Chance.Range(NearestLootDrop, FarthestLootDrop);
            var (sin, cos) = MathF.SinCos(Chance.Range(0, MathF.Tau));
            Item.Create(item, Transform.Position + new Vector3(cos, 0, sin) * radius, 1);
        }
    }
}
