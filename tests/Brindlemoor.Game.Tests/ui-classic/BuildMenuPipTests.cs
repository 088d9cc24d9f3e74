/*
 * Checks that a new game puts a pip on the build menu and its Work folder, and on no locked button
 * at any depth.
 */
namespace Brindlemoor.Tests;

public sealed class BuildMenuPipTests
{
    [Fact]
    public void AtTheStartOnlyButtonsThatCanBePressedCarryAPip()
    {
        using var game = new TestGame();
        var root = UIManager.Instance.ActionButtonData;
        var folders = root.buttonDatas.OfType<FolderButtonData>().ToDictionary(folder => folder.GetText());

        Assert.True(root.ShowPip());
        Assert.True(folders["Work"].ShowPip());
        foreach (var name in new[] { "Rooms", "Farm", "Furniture", "Decoration" })
        {
            Assert.False(folders[name].IsUnlocked, name);
            Assert.False(folders[name].ShowPip(), name);
        }
        Assert.All(All(root).Where(button => !button.IsUnlocked), button => Assert.False(button.ShowPip(), button.GetText()));
    }

    /// <summary>
    /// Walks the tree depth first, giving each inner folder before its contents; the folder passed
    /// in is left out, so the root is checked separately.
    /// </summary>
    private static IEnumerable<ButtonData> All(FolderButtonData folder) =>
        folder.buttonDatas.SelectMany(button => button is FolderButtonData inner ? All(inner).Prepend(inner) : [button]);
}
