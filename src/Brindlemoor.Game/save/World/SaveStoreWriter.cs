namespace Brindlemoor;

/// <summary>Gives out reference ids to code that keeps one itself.</summary>
public static class SaveStoreWriter
{
    public static long GetOrCreateRef(EngineObject? target) =>
        ReferenceTable.Require(SaveReferenceManager.Current?.References).IdOf(target);
}
