namespace Steadfold;

/// <summary>Marks a building as a seat of the village.</summary>
public class Headquarter : Component
{
    private const float MainRange = 9999;

    public static readonly List<Headquarter> headquarters = [];

    static Headquarter() => Statics.OnReset(headquarters.Clear);

    public static List<Headquarter> GetAll() => headquarters;

    public static Headquarter? GetNearest(Vector3 position, float range = Proximity.Anywhere)
    {
        return Proximity.Nearest(headquarters, position, range);
    }

    /// <summary>The one nearest to the middle of the map.</summary>
    public static Headquarter? GetMain() => GetNearest(Vector3.Zero, MainRange);

    protected override void OnCreate() => headquarters.Add(this);

    protected override void OnDestroy() => headquarters.Remove(this);
}
