/*
 * Gives the storage tests their types to save and load, each built around a case that a serializer
 * can get wrong: private fields, an abstract base, a missing mark, ordered collections and members
 * that hold their own type. The Saved attribute lists the members to store, and the tests compare
 * those with the defaults set here. Garden and Plant are components, and Tally counts the calls to
 * its code.
 */
namespace Brindlemoor.Engine.Tests.Storage;

// The types that the storage tests save, load and look up.

public enum Weather
{
    Clear,
    /// <summary>
    /// Not the 1 that would follow Clear, so a value stored by its position would come back wrong.
    /// </summary>
    Storm = 7,
}

[Saved(nameof(Name), nameof(Age))]
public readonly record struct Guest(string Name, int Age);

[Saved(nameof(Note))]
public abstract class Price
{
    public string? Note;
}

[Saved(nameof(_coins))]
public sealed class CoinPrice(int coins) : Price
{
    /// <summary>
    /// Private and readonly, and the only source of Coins, so Coins comes back only if this field
    /// was saved and restored.
    /// </summary>
    private readonly int _coins = coins;

    private CoinPrice()
        : this(0)
    {
    }

    public int Coins => _coins;
}

/// <summary>
/// Has no Saved mark of its own, and saving a Ledger that holds one is expected to throw.
/// </summary>
public sealed class UnmarkedPrice : Price;

[Saved(nameof(Title), nameof(Counts), nameof(Price), nameof(Guests), nameof(Next), nameof(Rating))]
public sealed class Ledger
{
    public string Title = "untitled";
    public OrderedDictionary<string, int> Counts = [];
    public Price? Price;
    /// <summary>
    /// Lets a ledger point to itself, a loop that a writer must refuse.
    /// </summary>
    public Ledger? Next;
    public int Rating = 3;
    /// <summary>
    /// Left off the Saved list, so a loaded ledger has 5 here whatever was set before saving.
    /// </summary>
    public int Unsaved = 5;

    /// <summary>
    /// Has no setter, so loading cannot simply assign the property.
    /// </summary>
    public List<Guest> Guests { get; } = [];
}

[Saved(nameof(Name), nameof(Written), nameof(Days), nameof(Exact), nameof(Host), nameof(Rain), nameof(Guests))]
public sealed class Diary
{
    public string Name = "";
    public DateTime Written;
    public int Days = 1;
    public double Exact;
    public Guest Host = new("", 0);
    public Dictionary<Weather, float> Rain = [];
    public OrderedDictionary<string, Guest> Guests = [];
}

public sealed class Paint : Asset;

[Saved(nameof(Plots), nameof(Chosen), nameof(Owned))]
public sealed class Garden : Component
{
    public OrderedDictionary<int, SceneObject?> Plots = [];
    public OrderedSet<Plant> Chosen = [];
    public EngineObject? Owned;
}

[Saved(nameof(Height), nameof(Paint), nameof(Stock))]
public sealed class Plant : Component
{
    public Paint? Paint;
    public Ledger? Stock;

    public int Height
    {
        get;
        // Notes, along with the value, whether OnCreate had already run. Height set before
        // creation leaves the flag false, and set afterwards makes it true.
        set => (field, WasCreatedWhenSet) = (value, CreatedAt is not null);
    }

    public Vector3? CreatedAt { get; private set; }
    public bool WasCreatedWhenSet { get; private set; }

    protected override void OnCreate() => CreatedAt = Transform.Position;
}

/// <summary>Counts what runs of its own code: its constructor and its hand-written accessor.</summary>
[Saved(nameof(Plain), nameof(Counted))]
public sealed class Tally
{
    public int Plain;

    public Tally() => Runs++;

    /// <summary>
    /// Shared by all instances, so a test has to reset it or compare with an earlier reading.
    /// </summary>
    public static int Runs { get; set; }

    public int Counted
    {
        // Gives the count before raising it: from zero, one construction makes it 1, a first read
        // returns 1 and a second returns 2.
        get => Runs++;
        set => Runs += value * 0;
    }
}
