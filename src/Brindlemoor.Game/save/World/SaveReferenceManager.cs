namespace Brindlemoor;

/// <summary>Holds the scene's reference ids, by which saved members name objects and assets.</summary>
public sealed class SaveReferenceManager : SceneSingleton<SaveReferenceManager>
{
    public static SaveReferenceManager? Current => Existing;

    public ReferenceTable References { get; } = new()
    {
        OnDeadReference = SaveRefPolicy.ReportDeadReference,
        OnUnregisteredAsset = asset => CrashLog.Fatal(SaveRefPolicy.UnregisteredMessage(asset)),
    };

    /// <summary>What the id names; null when it is -1 or unknown, or when the object is gone.</summary>
    public T? Get<T>(long id)
        where T : class => References.Find<T>(id);
}
