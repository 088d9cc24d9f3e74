namespace Brindlemoor.Dev;

/// <summary>
/// The content in this folder, which is never shipped. It gives the systems that normal play does not reach (research,
/// combat, zones, scripted events, the shop) something to run on, in tests and in pictures.
/// </summary>
public static class FixtureWorld
{
    public static AssetCatalog Content =>
        field ??= Repository.ReadContent(Path.Combine(Repository.Root, "tools", "Brindlemoor.Dev", "Fixture"));

    public static GameOptions Options => new() { Content = Content, Scene = "Fixture" };

    /// <summary>An empty scene for the view preview.</summary>
    public static GameOptions PreviewOptions => new() { Content = Content, Scene = "Preview" };

    public static SceneObject Spawn(string template, Vector2 at) =>
        Assets.Named<Template>(template)!.Instantiate(new Vector3(at, 0));

    public static Zone PlaceZone(Vector2 at)
    {
        var zone = Spawn("HarvestZone", at);
        zone.Require<Buildable>().FinishBuild(alreadyOnGird: false, manuallyPlaced: true);
        return zone.Require<Zone>();
    }
}
