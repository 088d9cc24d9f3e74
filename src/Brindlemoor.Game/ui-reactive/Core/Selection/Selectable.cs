namespace Brindlemoor;

/// <summary>Marks an object that a click on the map can select.</summary>
public class Selectable : DestroyDelegator
{
    private static readonly HashSet<Selectable> Live = [];

    public InfoPanelType type;

    static Selectable() => Statics.OnReset(Live.Clear);

    /// <summary>Every enabled selectable, in no particular order.</summary>
    public static IReadOnlySet<Selectable> Active => Live;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
