namespace Steadfold;

/// <summary>Gives an object the text id under which the slot's <see cref="SaveData"/> keeps values for it.</summary>
public sealed partial class UniqueID : Component
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int ShortestId = 11;
    private const int IdLengthLimit = 17;

    /// <summary>Objects that start within these seconds of the launch were placed by an author.</summary>
    private const float AuthoredStartSeconds = 0.1f;

    private static readonly Dictionary<string, UniqueID> dict_id = [];

    public string uid_prefix = "";
    public string uid = "";

    static UniqueID() => Statics.OnReset(dict_id.Clear);

    public static bool HasID(string id) => dict_id.ContainsKey(id);

    public static UniqueID? GetByID(string id) => dict_id.GetValueOrDefault(id);

    /// <summary>Random letters and digits, at least <paramref name="min"/> and fewer than <paramref name="max"/>.</summary>
    public static string GenerateUniqueID(int min = ShortestId, int max = IdLengthLimit)
    {
        Span<char> text = stackalloc char[Chance.Range(min, max)];
        foreach (ref var character in text)
        {
            character = Alphabet[Chance.Range(0, Alphabet.Length)];
        }
        return new string(text);
    }

    public static void ClearAll(IEnumerable<UniqueID> objects)
    {
        foreach (var item in objects)
        {
            item.uid = "";
        }
    }

    /// <summary>For authoring: gives an id to each object that has none, or that repeats an earlier one.</summary>
    public static void GenerateAll(IEnumerable<UniqueID> objects)
    {
        var used = new HashSet<string>();
        foreach (var item in objects.Where(item => !item.HasUID() || !used.Add(item.uid)).ToList())
        {
            string text;
            do
            {
                text = GenerateUniqueID();
            }
            while (!used.Add(text));
            item.uid = item.uid_prefix + text;
        }
    }

    public bool HasUID() => !string.IsNullOrEmpty(uid);

    public void SetUID(string id)
    {
        dict_id.Remove(uid);
        uid = id;
        Register();
        sub_dict?.Clear();
    }

    public void GenerateUID() => SetUID(uid_prefix + GenerateUniqueID());

    /// <summary>For authoring: draws an id without registering it.</summary>
    public void GenerateUIDEditor() => uid = uid_prefix + GenerateUniqueID();

    public void Hide()
    {
        Record.HideObject(uid);
        Owner.Active = false;
    }

    public void Show()
    {
        Record.ClearHiddenObject(uid);
        Owner.Active = true;
    }

    protected override void OnCreate() => Register();

    protected override void OnStart()
    {
        if (!HasUID() && Clock.Elapsed < AuthoredStartSeconds)
        {
            Log.Warning($"UID is empty on {Owner.Name}. Make sure to generate UIDs with Steadfold->Generate UID");
        }
        if (HasUID() && Record.IsObjectHidden(uid))
        {
            Owner.Active = false;
        }
    }

    protected override void OnDestroy() => dict_id.Remove(uid);

    private void Register()
    {
        if (HasUID())
        {
            dict_id[uid] = this;
        }
    }
}
