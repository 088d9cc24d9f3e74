namespace Brindlemoor;

/// <summary>Holds a villager's one wish, and asks for a new one every few seconds while there is none.</summary>
public class ColonistWish : Component
{
    public const float INITIAL_WISH_COOLDOWN = 5;
    public const float WISH_COOLDOWN = 5;
    public const float LOADED_FROM_SAVE_COOLDOWN = 0;

    private const float FastWishFactor = 0.05f;

    private Colonist _colonist = null!;
    private bool _loadedFromSave = true;

    public Wish? Wish { get; set; }
    public GameTimer WishCooldownTimer { get; private set; } = null!;

    private static float Pace => GameData.Get().FastWishes ? FastWishFactor : 1;

    /// <summary>Marks the villager as newly made: it waits for the timer, where a restored one asks at once.</summary>
    public void Create() => _loadedFromSave = false;

    public void TryToGetWish()
    {
        Wish ??= WishManager.TryProvideWish(_colonist);
        WishCooldownTimer.timerLength = WISH_COOLDOWN * Pace;
    }

    public void FufillWish(bool successful) => Wish = null;

    protected override void OnCreate()
    {
        _colonist = Require<Colonist>();
        WishCooldownTimer = Owner.Add<GameTimer>().Construct(TryToGetWish, INITIAL_WISH_COOLDOWN * Pace, repeating: true);
    }

    protected override void OnStart()
    {
        if (_loadedFromSave)
        {
            TryToGetWish();
        }
    }

    protected override void OnUpdate()
    {
        if (Wish?.ShouldCancelInstantly() == true)
        {
            Wish = null;
        }
    }
}
