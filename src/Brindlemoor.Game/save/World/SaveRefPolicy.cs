namespace Brindlemoor;

/// <summary>Which references can outlive a run, and what is reported of those that do not.</summary>
public static class SaveRefPolicy
{
    /// <summary>Whether this is an asset from the content folder, rather than one made while playing.</summary>
    public static bool IsProjectAsset(object? target) => target is Asset asset && ReferenceTable.IsFromContent(asset);

    public static bool IsAssetType(Type? type) => typeof(Asset).IsAssignableFrom(type);

    public static string UnregisteredMessage(Asset asset) =>
        $"'{asset.Name}' ({asset.GetType().Name}) is saved by reference but is missing from the game scene's reference "
        + "registry. Give it an entry of its own under content/, which registers it by name.";

    public static void ReportDeadReference(Type type, long id) => CrashLog.Error(
        $"[SaveRefPolicy] {type.Name} with id {id} is not in the game scene's reference registry (written by a run "
        + "that made the id, or unregistered since); loading null");
}
