namespace Brindlemoor;

/// <summary>Every record of one kind in a content folder, in a fixed order and indexed by id.</summary>
public sealed class Catalogue<T>
    where T : Asset
{
    private readonly Dictionary<string, T> _byId = [];
    private readonly Func<T, string?> _idOf;
    private readonly IComparer<T>? _order;

    public Catalogue(Func<T, string?> idOf, IComparer<T>? order = null)
    {
        _idOf = idOf;
        _order = order;
        Statics.OnReset(Clear);
    }

    /// <summary>The live list. Callers only read it.</summary>
    public List<T> All { get; } = [];

    public bool IsLoaded { get; private set; }

    public void Load(string folder)
    {
        Clear();
        IEnumerable<T> records = Assets.LoadAll<T>(folder);
        All.AddRange(_order is null ? records : records.Order(_order));
        foreach (var record in All)
        {
            _byId.TryAdd(_idOf(record) ?? "", record);
        }
        IsLoaded = true;
    }

    /// <summary>The first record with this id.</summary>
    public T? Get(string? id) => _byId.GetValueOrDefault(id ?? "");

    /// <summary>The first record with this id that is of the given kind.</summary>
    public TKind? Get<TKind>(string? id)
        where TKind : T
    {
        return Get(id) switch
        {
            null => null,
            TKind first => first,
            _ => FindLaterNamesake<TKind>(id),
        };
    }

    private TKind? FindLaterNamesake<TKind>(string? id)
        where TKind : T
    {
        foreach (var record in All)
        {
            if (record is TKind match && _idOf(record) == id)
            {
                return match;
            }
        }
        return null;
    }

    private void Clear()
    {
        All.Clear();
        _byId.Clear();
        IsLoaded = false;
    }
}
