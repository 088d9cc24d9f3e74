namespace Brindlemoor.Dev;

/// <summary>The build menu as the player reads it: the labels to click, from the build button down to a tool.</summary>
internal static class Menu
{
    public static string[] PathTo(ButtonData target) =>
        Search(UIManager.Instance.ActionButtonData, target) is { } path
            ? [.. path]
            : throw new TimeoutException($"The build menu has no button '{target.GetText()}'.");

    public static string[] PathTo(string building) =>
        PathTo(All(UIManager.Instance.ActionButtonData).OfType<BuildButtonData>().First(button => button.constructionData.id == building));

    /// <summary>The build button of a building, if the menu has one.</summary>
    public static BuildButtonData? Button(string building) =>
        All(UIManager.Instance.ActionButtonData).OfType<BuildButtonData>().FirstOrDefault(button => button.constructionData.id == building);

    public static IEnumerable<BuildButtonData> BuildButtons() => All(UIManager.Instance.ActionButtonData).OfType<BuildButtonData>();

    private static IEnumerable<ButtonData> All(FolderButtonData folder) =>
        folder.buttonDatas.SelectMany(button => button is FolderButtonData inner ? All(inner).Prepend(inner) : [button]);

    private static List<string>? Search(FolderButtonData folder, ButtonData target)
    {
        foreach (var button in folder.buttonDatas)
        {
            if (button == target)
            {
                return [folder.GetText(), button.GetText()];
            }
            if (button is FolderButtonData inner && Search(inner, target) is { } below)
            {
                return [folder.GetText(), .. below];
            }
        }
        return null;
    }
}
