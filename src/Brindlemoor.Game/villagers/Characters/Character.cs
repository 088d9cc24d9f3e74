/*
 * Gathers the components of one character, drives its updates and handles its death. On creation
 * it joins the shared list, looks up its sibling components and hooks their events to its own
 * handlers. Each update then advances the current action, checks whether it is complete and, if
 * the character is idle, starts the next queued order. Costlier work runs about twice a second.
 * Death cancels the orders and sets a flag that ends all further updates, though the character
 * stays in the list until it is destroyed.
 */
namespace Steadfold;

/// <summary>The body of a villager or creature: it takes orders, walks to their targets and runs actions there.</summary>
[Saved(nameof(pet), nameof(raceType))]
public partial class Character : Component
{
    private const float SlowUpdateInterval = 0.5f;

    public static readonly List<Character> character_list = [];

    public Pet? pet;
    public RaceType raceType;

    private SelectableDeprecated? select;
    private Destructible? destruct;
    private UniqueID? uid;
    private CharacterAttack? attack;
    private CharacterPathfind? pathfind;
    private CharacterAnim? anim;
    private bool is_dead;
    private float update_timer;

    /// <summary>
    /// The list is static and does not go away with a scene, so it is emptied on a reset.
    /// </summary>
    static Character() => Statics.OnReset(character_list.Clear);

    public event Action? onDeath;

    public event Action<Pet?>? OnPetChanged;

    public Interactable Interactible { get; private set; } = null!;

    public Colonist? colonist { get; private set; }

    public Inventory? inventory { get; private set; }

    public CharacterFX? fx { get; private set; }

    public CharacterEquip? equip { get; private set; }

    public SelectableDeprecated? Selectable => select;

    public Destructible? Destructible => destruct;

    public Colonist? Colonist => colonist;

    public Inventory? Inventory => inventory;

    public CharacterEquip? Equip => equip;

    public CharacterAttack? Attack => attack;

    public CharacterPathfind? Pathfind => pathfind;

    public CharacterFX? Fx => fx;

    public string UID => uid?.uid ?? "";

    public SaveCharacterData SData => SaveData.Get().GetCharacter(UID);

    /// <summary>The race of <see cref="raceType"/>; Human when it is unset, or names no race that this build has.</summary>
    public RaceData Race => RaceData.RaceDatas.GetValueOrDefault(raceType) ?? RaceData.RaceDatas[RaceType.Human];

    /// <summary>What reports call this character.</summary>
    public string FullName => fx?.FullName ?? Owner.Name;

    public Pet? Pet
    {
        get => pet;
        // Raises the event even when the value is unchanged. Writing to the pet field directly
        // raises nothing.
        set
        {
            pet = value;
            OnPetChanged?.Invoke(value);
        }
    }

    public void Create(RaceType race, ColonistOverrides? overrides = null)
    {
        // Stored first, so that anything reading Race while the looks are built gets the new race.
        raceType = race;
        fx?.Create(overrides);
    }

    public bool IsDead() => is_dead;

    public bool IsActive() => !is_dead && Owner.Active;

    public void Kill()
    {
        if (!is_dead)
        {
            // Runs before select is killed, so is_dead is already set if that kill leads back here
            // or to OnDeath.
            OnDeath();
            select?.Kill();
        }
    }

    public void OnDeath()
    {
        // Death can arrive through Kill or through the Destructible's event; only the first
        // arrival counts, so the listeners hear of it once.
        if (is_dead)
        {
            return;
        }
        CancelOrders();
        // Set before onDeath is raised, so that listeners already see the character as dead.
        is_dead = true;
        SaveData.Get().RemoveCharacter(UID);
        SaveData.Get().RemoveObject(UID);
        onDeath?.Invoke();
    }

    protected override void OnCreate()
    {
        character_list.Add(this);
        Interactible = Require<Interactable>();
        select = Get<SelectableDeprecated>();
        destruct = Get<Destructible>();
        uid = Get<UniqueID>();
        colonist = Get<Colonist>();
        inventory = Get<Inventory>();
        fx = Get<CharacterFX>();
        attack = Get<CharacterAttack>();
        equip = Get<CharacterEquip>();
        pathfind = Get<CharacterPathfind>();
        anim = GetInChildren<CharacterAnim>();
        // Aiming at its own position gives a new character nowhere to go.
        move_target = Transform.Position;
        facing = Transform.Forward;

        destruct?.onDeath += OnDeath;
        anim?.onAnimTrigger += RunActionTrigger;
        swing_tracker.OnHit += OnSwingHit;
    }

    protected override void OnStart()
    {
        // Taken again, since the character may have been moved between its creation and its start.
        move_target = Transform.Position;
        inventory?.cargo_max = PacingConfig.CharacterInventorySize;
        // Writes the fallback back into the field: an unset or unknown race takes the type of the
        // race that Race settled on.
        raceType = Race.type;
    }

    protected override void OnUpdate()
    {
        if (is_dead || TheGame.Get().IsPaused())
        {
            return;
        }
        UpdateAction();
        UpdateBonus();
        if (RotationEnabled)
        {
            UpdateRotation();
        }
        UpdateCheckComplete();
        // Comes after the completion check, so an action that ends in this update can be followed
        // by the next order without losing a frame.
        if (IsIdle())
        {
            ExecuteNextOrder();
        }

        update_timer += Clock.Delta;
        if (update_timer > SlowUpdateInterval)
        {
            // Starts again from zero and drops the excess. With frames of 0.2 seconds the slow
            // update comes at 0.6, not 0.5, and one very long frame brings one slow update, not
            // several.
            update_timer = 0;
            SlowUpdate();
        }
    }

    protected override void OnDestroy() => character_list.Remove(this);

    private void SlowUpdate()
    {
        AimAgain();
        _currentAction?.SlowUpdateAction(this, action_target);
        if (GetAction() is { HasDynamicFX: true })
        {
            UpdateActionFX();
        }
        inventory?.cargo_bonus = Maths.RoundToInt(GetBonusValue(BonusType.InventorySize));
    }
}
