/*
 * Binds a villager's components together and carries it through its life. OnCreate collects the
 * components and joins colonist_list, OnStart registers with ColonistManager, OnUpdate drives the
 * current work, and OnDestroy undoes the registrations. The component properties are null until
 * OnCreate has run, and the static lists are shared by the whole game.
 */
namespace Steadfold;

/// <summary>A villager: the one face of its body, needs, mood and skills towards the work system and the player.</summary>
[Saved(nameof(TaskAssignments), nameof(TaskPriorityRanks), nameof(WasUnlocked), nameof(_sData))]
public partial class Colonist : CSObject
{
    private const float SlowUpdateInterval = 0.5f;

    public static readonly List<Colonist> colonist_list = [];
    public static readonly List<Colonist> selected_list = [];

    public ColonistData data = null!;

    /// <summary>The villager counts towards the population targets.</summary>
    public bool WasUnlocked = true;

    private SaveColonistData? _sData;
    private float update_timer;

    /// <summary>
    /// Static state outlives the villagers that it refers to, so a reset has to empty it.
    /// </summary>
    static Colonist() => Statics.OnReset(() =>
    {
        colonist_list.Clear();
        selected_list.Clear();
        OnPresenceChanged = null;
    });

    /// <summary>
    /// Set here because a field initializer cannot refer to the instance method SortWorks.
    /// </summary>
    public Colonist() => _workPrioCache = new(SortWorks);

    public Character character { get; private set; } = null!;

    public Inventory inventory { get; private set; } = null!;

    public ColonistAttribute attributes { get; private set; } = null!;

    public ColonistMood mood { get; private set; } = null!;

    public ColonistWish Wish { get; private set; } = null!;

    public ColonistSkill Skills { get; private set; } = null!;

    public CharacterFX Fx { get; private set; } = null!;

    public SelectableDeprecated Selectable { get; private set; } = null!;

    public Character Character => character;

    public Inventory Inventory => inventory;

    public ColonistAttribute Attributes => attributes;

    public string UID => character.UID;

    public SaveColonistData SData => _sData ??= new();

    /// <summary>
    /// The first read creates the id and stores it in the saved record, so later reads return the
    /// same one.
    /// </summary>
    public string PersistentId => string.IsNullOrEmpty(SData.id) ? SData.id = Guid.NewGuid().ToString("N") : SData.id;

    public static new List<Colonist> GetAll() => colonist_list;

    public static int CountPopulation() => colonist_list.Count;

    public static Colonist? Get(ColonistData data) => colonist_list.Find(colonist => colonist.data == data);

    public static List<Colonist> GetAllGroup(GroupData? group) =>
        colonist_list.FindAll(colonist => colonist.data.HasGroup(group) || colonist.Selectable.HasGroup(group));

    /// <summary>
    /// Compares the stored ids and creates none, so a villager that has not yet been given one is
    /// not found.
    /// </summary>
    public static Colonist? FindByPersistentId(string? id) =>
        string.IsNullOrEmpty(id) ? null : colonist_list.Find(colonist => colonist.SData.id == id);

    public string GetName() => Fx.ShortName;

    /// <summary>
    /// Fx is still null before OnCreate, where GetName would throw.
    /// </summary>
    public override string ToString() => Fx is null ? base.ToString() : GetName();

    public bool IsActive() => character.IsActive();

    public bool IsDead() => character.IsDead();

    public float GetTechBonus(BonusType type, Interactable? target = null, CraftData? craftTarget = null) =>
        TechManager.instance.OrNull()?.GetTechBonus(type, Selectable, target, craftTarget) ?? 0;

    public float GetLevelBonus(BonusType type, Interactable? target = null, CraftData? craftTarget = null) =>
        attributes.GetLevelBonus(type, target, craftTarget);

    /// <summary>
    /// With neither target nor craft the bonus applies outright; otherwise one of them must belong
    /// to data.bonus_target. A bonus_value of 0.2 thus gives 0.2 for no target, and 0 for a target
    /// outside the group.
    /// </summary>
    public float GetClassBonus(BonusType type, Interactable? target = null, CraftData? craftTarget = null)
    {
        var applies = (!target.Exists() && craftTarget == null)
            || target.OrNull()?.Selectable?.HasGroup(data.bonus_target) == true
            || craftTarget?.HasGroup(data.bonus_target) == true;
        return type == data.bonus && applies ? data.bonus_value : 0;
    }

    public override void Kill()
    {
        base.Kill();
        SaveData.Get().RemoveColonist(UID);
        character.Kill();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        colonist_list.Add(this);
        character = Require<Character>();
        inventory = Require<Inventory>();
        attributes = Require<ColonistAttribute>();
        mood = Require<ColonistMood>();
        Wish = Require<ColonistWish>();
        Skills = Require<ColonistSkill>();
        Fx = Require<CharacterFX>();
        Selectable = Require<SelectableDeprecated>();

        mood.OnNewEmotionEvent += Fx.OnMoodChange;
        // Death ends the work here, because OnUpdate no longer reaches a dead villager's work.
        character.onDeath += StopWork;
        FillTaskDefaults();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A restored save has replaced the maps since they were first filled.
        FillTaskDefaults();
        // Registration reads the saved WasUnlocked, so it waits until a save has been restored.
        ColonistManager.Instance.RegisterColonist(this);
        ListenToSelection();
        TaskInfo.OnTaskChanged += InvalidateWorkPrioCache;
        this.RunAfterFrames(ReapplyAbsenceOnLoad);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsDead() || TheGame.Get().IsPaused())
        {
            return;
        }
        current_work?.UpdateWork(this);
        update_timer += Clock.Delta;
        if (update_timer > SlowUpdateInterval)
        {
            // The excess is dropped: frames of 0.2 s add up to 0.2, 0.4 and 0.6, so the slow part
            // then runs every 0.6 s.
            update_timer = 0;
            SData.tpos = character.GetMoveTargetPos();
            FindWhatIsOutOfReach();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        colonist_list.Remove(this);
        // The manager may be gone before its villagers, hence Existing with a null check.
        ColonistManager.Existing?.UnregisterColonist(this);
        StopListeningToSelection();
        // TaskInfo.OnTaskChanged is static and would otherwise keep the destroyed villager in
        // memory and go on calling it.
        TaskInfo.OnTaskChanged -= InvalidateWorkPrioCache;
    }
}
